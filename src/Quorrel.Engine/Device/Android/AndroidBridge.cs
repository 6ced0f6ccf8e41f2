namespace Quorrel.Engine.Device.Android;

/// <summary>Calls the platform's classes by name, through the bridge that the program installed.</summary>
public static class AndroidBridge
{
    /// <summary>Until one is installed, a bridge that knows no class.</summary>
    public static IAndroidBridge Current
    {
        get => Runtime.Local<Installed>().Bridge;
        set => Runtime.Local<Installed>().Bridge = value;
    }

    /// <summary>Calls a static method, and releases the class handle whether or not the call succeeds.</summary>
    /// <exception cref="AndroidException">There is no such class or method, or the method failed.</exception>
    public static object? Call(string className, string method, params object?[] arguments)
    {
        using IAndroidObject handle = Current.OpenClass(className);
        return handle.Call(method, arguments);
    }

    /// <inheritdoc cref="Call"/>
    public static T? Call<T>(string className, string method, params object?[] arguments) =>
        Call(className, method, arguments) switch
        {
            T result => result,
            null when default(T) is null => default,
            _ => throw new AndroidException($"{className}.{method} does not return a {typeof(T).Name}."),
        };

    /// <summary>The bridge of the running engine.</summary>
    private sealed class Installed
    {
        public IAndroidBridge Bridge { get; set; } = new HostedAndroidBridge();
    }
}
