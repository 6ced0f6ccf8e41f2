/*
 * Wraps a C# action as an Android listener object: the platform's call by method name enters at
 * Call, which hands the token to the action.
 */
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.App.Platform;

/// <summary>Stands for a callback where the platform wants one of its own listeners.</summary>
public sealed class ListenerAdapter(Action<string>? action) : IAndroidObject
{
    public const string PlatformInterface = PlatformClasses.NotifyCallbackListener;

    private Action<string>? mAction = action;

    public void SetAction(Action<string>? action) => mAction = action;

    public void onCallback(string token) => mAction?.Invoke(token);

    /// <summary>
    /// The name must match exactly with one non-null string; anything else throws before the action
    /// runs.
    /// </summary>
    public object? Call(string method, params object?[] arguments)
    {
        onCallback(method == nameof(onCallback) && arguments is [string token]
            ? token
            : throw new AndroidException($"{PlatformInterface} has no method {method} for these arguments."));
        return null;
    }

    /// <summary>
    /// Later callbacks are then ignored.
    /// </summary>
    public void Dispose() => mAction = null;
}
