namespace Quorrel.Engine.Audio;

/// <summary>Whether a clip's samples are in memory.</summary>
public enum AudioLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}
