namespace SampleArt.Kit.Modelling;

/// <summary>A corner of a triangle. It follows one bone alone, and its colour is the one seen on screen.</summary>
internal readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, SKColor Color, Vector2 Uv = default, int Bone = 0);
