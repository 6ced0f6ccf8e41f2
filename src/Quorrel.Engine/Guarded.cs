namespace Quorrel.Engine;

/// <summary>Runs callbacks so that one that throws is logged and disturbs neither its caller nor the others.</summary>
public static class Guarded
{
    /// <summary>Calls each subscriber of <paramref name="callbacks"/> in turn.</summary>
    public static void Call(Action? callbacks)
    {
        foreach (Action callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <inheritdoc cref="Call(Action)"/>
    public static void Call<T>(Action<T>? callbacks, T argument)
    {
        foreach (Action<T> callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
