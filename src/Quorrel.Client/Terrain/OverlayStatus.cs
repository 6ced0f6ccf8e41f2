namespace Quorrel.Client.Terrain;

/// <summary>Where a grid overlay is in its fading.</summary>
public enum OverlayStatus
{
    Hiding,
    FadeIn,
    FadeOut,
    Showing,
}
