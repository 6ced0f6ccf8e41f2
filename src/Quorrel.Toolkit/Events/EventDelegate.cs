using System.Reflection;

namespace Quorrel.Toolkit.Events;

/// <summary>
/// Something to run when an event happens: a callback given in code, or a method of a component that a template
/// names.
/// </summary>
public sealed class EventDelegate
{
    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Action? callback;

    public EventDelegate()
    {
    }

    public EventDelegate(Action callback) => this.callback = callback;

    public Component? Target { get; set; }

    /// <summary>The name of a method of <see cref="Target"/> that takes no arguments.</summary>
    public string Method { get; set; } = "";

    /// <summary>Whether the delegate leaves its list when it runs.</summary>
    public bool RunsOnce { get; set; }

    /// <summary>False once the target is gone, and in a clone, which gets no callback of its original.</summary>
    internal bool HasWork => callback is not null || Target.Exists();

    /// <summary>Runs the delegate. A failure is logged, so that it cannot keep other delegates from running.</summary>
    public void Run()
    {
        try
        {
            (callback ?? BindMethod())?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private Action? BindMethod()
    {
        if (!Target.Exists())
        {
            return null;
        }

        var method = Target.GetType().GetMethod(Method, AnyInstanceMethod, Type.EmptyTypes)
            ?? throw new MissingMethodException(Target.GetType().Name, Method);
        return method.CreateDelegate<Action>(Target);
    }
}
