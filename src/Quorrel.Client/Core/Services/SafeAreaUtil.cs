namespace Quorrel.Client.Core.Services;

/// <summary>Tells the scripts which part of the screen no notch or rounded corner hides.</summary>
public static class SafeAreaUtil
{
    /// <summary>In pixels.</summary>
    [Exposed]
    public static Rect GetSafeArea() => Screen.SafeArea;
}
