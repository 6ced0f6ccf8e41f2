using System.Reflection;

namespace Quorrel.Engine.Device.Android;

/// <summary>
/// The bridge of a machine without the platform: objects of our own answer under the names of its classes, with
/// their public methods. Method names match in any case, so that <c>InitSdk</c> answers "initSDK".
/// </summary>
public sealed class HostedAndroidBridge : IAndroidBridge
{
    private readonly Dictionary<string, object> classes = [];

    public object CurrentActivity => this;

    /// <summary>Lets an object answer for a class, and for every instance of it.</summary>
    public object this[string className]
    {
        get => classes.GetValueOrDefault(className) ?? throw new AndroidException($"There is no class {className}.");
        set => classes[className] = value;
    }

    public IAndroidObject OpenClass(string className) => new Handle(className, this[className]);

    public IAndroidObject NewObject(string className) => OpenClass(className);

    /// <summary>Passes calls on to the public methods of the object that answers for a class.</summary>
    private sealed class Handle(string className, object answerer) : IAndroidObject
    {
        private const BindingFlags AnyPublicMethod = BindingFlags.InvokeMethod | BindingFlags.Public
            | BindingFlags.Instance | BindingFlags.Static | BindingFlags.IgnoreCase;

        private bool isReleased;

        public object? Call(string method, params object?[] arguments)
        {
            ObjectDisposedException.ThrowIf(isReleased, this);
            try
            {
                return answerer.GetType().InvokeMember(method, AnyPublicMethod, null, answerer, arguments, null);
            }
            catch (MissingMethodException)
            {
                throw new AndroidException($"{className} has no method {method} for these arguments.");
            }
            catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
            {
                throw new AndroidException($"{className}.{method} failed: {cause.Message}", cause);
            }
        }

        public void Dispose() => isReleased = true;
    }
}
