using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Engine;

/// <summary>An engine object was used after it had been destroyed.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} was destroyed and cannot be used.")
{
    [DoesNotReturn]
    internal static void Throw(EngineObject destroyed) => throw new DestroyedObjectException(destroyed);
}
