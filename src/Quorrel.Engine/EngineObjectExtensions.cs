using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Engine;

/// <summary>Treats a missing object and a destroyed one alike.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? candidate) => candidate is { IsAlive: true };

    public static T? OrNull<T>(this T? candidate)
        where T : EngineObject => candidate.Exists() ? candidate : null;
}
