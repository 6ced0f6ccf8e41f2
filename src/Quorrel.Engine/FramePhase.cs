namespace Quorrel.Engine;

/// <summary>The points of a frame at which a whole subsystem can do its work, in their order.</summary>
public enum FramePhase
{
    /// <summary>This frame's input has been read; no component has been stepped yet.</summary>
    Input,

    /// <summary>Between update and late update: animation, navigation, particles and sound.</summary>
    Simulation,

    /// <summary>After late update: the last chance to build what is about to be drawn.</summary>
    BeforeDrawing,

    /// <summary>The cameras draw.</summary>
    Drawing,
}
