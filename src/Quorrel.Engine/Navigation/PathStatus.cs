namespace Quorrel.Engine.Navigation;

/// <summary>What has become of an agent's wish to go somewhere.</summary>
public enum PathStatus
{
    /// <summary>The path ends at the point of the mesh nearest the destination. Also: nowhere to go.</summary>
    Complete,

    /// <summary>The path will be found in this frame or the next.</summary>
    Pending,

    /// <summary>The destination cannot be reached; the path ends as near to it as the agent can get.</summary>
    Partial,

    /// <summary>The agent stands on no mesh of its type.</summary>
    Invalid,
}
