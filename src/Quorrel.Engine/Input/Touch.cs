namespace Quorrel.Engine.Input;

/// <summary>One finger in one frame.</summary>
/// <param name="FingerId">The same from the finger's first frame to its last.</param>
/// <param name="Source">What stands behind it.</param>
/// <param name="Phase">What it did in this frame.</param>
/// <param name="Position">Where it is, in screen pixels.</param>
/// <param name="Delta">How far it moved in this frame.</param>
/// <param name="TapCount">1, or more for each quick touch in a row at about one place.</param>
public readonly record struct Touch(
    int FingerId, TouchSource Source, TouchPhase Phase, Vector2 Position, Vector2 Delta, int TapCount)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
