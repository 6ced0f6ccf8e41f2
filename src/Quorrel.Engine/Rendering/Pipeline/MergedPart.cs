namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>One submesh in a merged mesh, as it was when it went in.</summary>
internal readonly record struct MergedPart(Mesh Mesh, int Revision, int Submesh, Matrix4x4 Model);
