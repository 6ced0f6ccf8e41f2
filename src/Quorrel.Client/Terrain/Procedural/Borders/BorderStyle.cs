namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>How a border is drawn. Lengths are in world units.</summary>
/// <param name="Width">The width of the bank of ground along the border.</param>
/// <param name="DisturbPitch">The furthest that noise moves a point sideways.</param>
/// <param name="DisturbRange">The step between the border's points.</param>
/// <param name="NoiseScale">The frequency of that noise.</param>
/// <param name="InsideThick">The thickness of the coloured line.</param>
/// <param name="LineUGap">The growth of the line's u from one point to the next.</param>
internal readonly record struct BorderStyle(
    float Width, float DisturbPitch, float DisturbRange, float NoiseScale, float InsideThick, float LineUGap)
{
    /// <summary>Inner points that are nearer to each other than this become one, lest the strip fold over.</summary>
    public float MergeDistance => DisturbRange / 2;
}
