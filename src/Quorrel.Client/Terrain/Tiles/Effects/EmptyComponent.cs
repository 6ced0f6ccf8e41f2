namespace Quorrel.Client.Terrain.Tiles.Effects;

/// <summary>Does nothing; content puts it on objects that need some component to be found by.</summary>
public sealed class EmptyComponent : Component;
