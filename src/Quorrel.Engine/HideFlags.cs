namespace Quorrel.Engine;

/// <summary>Marks an object as the program's own plumbing rather than a part of the content.</summary>
[Flags]
public enum HideFlags
{
    None = 0,

    /// <summary>Left out when the scene is searched by type.</summary>
    Hidden = 1,

    /// <summary>Neither a scene load nor the release of unused assets destroys it: its maker must.</summary>
    KeepLoaded = 2,

    HiddenAndKept = Hidden | KeepLoaded,
}
