namespace Quorrel.Engine.Scenes;

/// <summary>The per-frame steps that a component is visited for.</summary>
[Flags]
public enum FrameSteps
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}
