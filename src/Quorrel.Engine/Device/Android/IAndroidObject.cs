namespace Quorrel.Engine.Device.Android;

/// <summary>A handle on a class or an object of the platform, to be released after use.</summary>
public interface IAndroidObject : IDisposable
{
    /// <summary>Calls a method by name; null for one without a result.</summary>
    object? Call(string method, params object?[] arguments);
}
