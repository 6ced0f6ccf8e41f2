namespace Quorrel.Engine.Rendering;

/// <summary>The four bones that move a vertex of a skinned mesh, and how much each does.</summary>
/// <param name="Bones">Indices into the renderer's bones.</param>
/// <param name="Weights">Shares that add up to one.</param>
public readonly record struct BoneWeights(Vector4 Bones, Vector4 Weights);
