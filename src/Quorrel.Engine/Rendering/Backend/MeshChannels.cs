namespace Quorrel.Engine.Rendering.Backend;

/// <summary>The parts of a mesh that are uploaded separately.</summary>
[Flags]
public enum MeshChannels
{
    None = 0,
    Vertices = 1,
    Normals = 2,
    Colors = 4,
    UV = 8,
    UV2 = 16,
    Skin = 32,
    Triangles = 64,
    All = Vertices | Normals | Colors | UV | UV2 | Skin | Triangles,
}
