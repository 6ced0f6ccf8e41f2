namespace SampleArt.World.Map;

/// <summary>What the player may do with a cell.</summary>
internal enum Use
{
    Free,
    Decorated,
    Road,
    Blocked,
}
