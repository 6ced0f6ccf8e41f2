namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>The ground materials that show somewhere. Each is drawn as a submesh, in this order.</summary>
[Flags]
internal enum GroundLayers : byte
{
    None = 0,
    Base = 1,
    Second = 2,
    Black = 4,
}
