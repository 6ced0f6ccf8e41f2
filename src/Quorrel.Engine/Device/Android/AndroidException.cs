namespace Quorrel.Engine.Device.Android;

/// <summary>A call into the platform found no such class or method, or failed there.</summary>
public sealed class AndroidException(string message, Exception? cause = null) : Exception(message, cause);
