namespace Quorrel.Engine.Tests.Scenes;

/// <summary>The ways in which the engine and the client read where a transform is.</summary>
internal enum PlacementReader
{
    // By slot, the matrix as a value, asking the transform only below a moved parent.
    Batch,

    // By slot through a renderer's sighting, the matrix by reference.
    Renderer,

    // By slot, position and rotation alone.
    Crowd,

    // Through the transform itself.
    Script,
}
