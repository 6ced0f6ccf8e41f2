namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>The ground at one world point: everything about a vertex that takes noise to work out.</summary>
internal readonly record struct GroundSample(Vector3 Point, Color32 Color, GroundLayers Layers);
