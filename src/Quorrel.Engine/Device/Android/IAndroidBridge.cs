namespace Quorrel.Engine.Device.Android;

/// <summary>The way to the platform's classes. Every failure is an <see cref="AndroidException"/>.</summary>
public interface IAndroidBridge
{
    /// <summary>What the platform's classes take as their context.</summary>
    object CurrentActivity { get; }

    /// <summary>A handle on which a class's static methods are called.</summary>
    IAndroidObject OpenClass(string className);

    /// <summary>A handle on a new instance of a class.</summary>
    IAndroidObject NewObject(string className);
}
