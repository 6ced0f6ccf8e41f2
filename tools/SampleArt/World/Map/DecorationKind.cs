namespace SampleArt.World.Map;

/// <summary>Whether a decoration blocks its cells, gives way to buildings, marks a road or is only for show.</summary>
internal enum DecorationKind
{
    Blocking,
    Clearable,
    Roadside,
    Free,
}
