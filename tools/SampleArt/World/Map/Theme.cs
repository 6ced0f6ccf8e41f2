namespace SampleArt.World.Map;

/// <summary>The three looks of the land.</summary>
internal enum Theme
{
    Dirt,
    Green,
    Black,
}
