namespace Quorrel.Engine.Rendering;

/// <summary>What was asked of the graphics device since the latest frame began to draw.</summary>
public record struct RenderStatistics(int DrawCalls, int Triangles, int MeshUploads, int TextureUploads);
