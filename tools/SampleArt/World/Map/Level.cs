namespace SampleArt.World.Map;

/// <summary>The height of a cell.</summary>
internal enum Level
{
    Low,
    Ground,
    High,
    Slope,
}
