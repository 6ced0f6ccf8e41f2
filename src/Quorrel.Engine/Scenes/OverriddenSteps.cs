/*
 * Finds by reflection which steps a class overrides, and caches the flags by class.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Engine.Scenes;

/// <summary>Knows which per-frame steps each component class overrides.</summary>
internal static class OverriddenSteps
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> Known = new();

    public static FrameSteps Of(Type type) =>
        Known.GetOrAdd(type, static type => Check(type, FrameSteps.Update) | Check(type, FrameSteps.LateUpdate));

    private static FrameSteps Check(Type type, FrameSteps step)
    {
        MethodInfo? method = type.GetMethod(step.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
        // The lookup returns the most derived version, so a class that leaves LateUpdate alone
        // yields Component's own and gets None.
        return method?.DeclaringType == typeof(Component) ? FrameSteps.None : step;
    }
}
