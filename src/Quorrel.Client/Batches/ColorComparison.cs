namespace Quorrel.Client.Batches;

/// <summary>Lets lines skip the work of a colour change that nobody could see.</summary>
internal static class ColorComparison
{
    private const float SquaredTolerance = 1e-10f;

    public static bool IsNearly(this Color color, Color other) =>
        new Vector4(color.R - other.R, color.G - other.G, color.B - other.B, color.A - other.A).LengthSquared()
        < SquaredTolerance;
}
