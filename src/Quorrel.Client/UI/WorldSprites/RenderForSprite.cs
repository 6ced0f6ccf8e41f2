using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Batches;

namespace Quorrel.Sprites;

/// <summary>A way in which a sprite gets onto the screen: in a batch, or with a mesh of its own.</summary>
internal interface RenderForSprite
{
    /// <summary>The sprite has another number of points.</summary>
    void ChangeGrid();

    /// <summary>Hands over what has changed; called after a change, and each frame for a sprite that asks.</summary>
    void Refresh();

    /// <summary>What is drawn: in the world for a batch, in the object's space for a mesh of its own.</summary>
    ReadOnlySpan<Vector3> Vertices { get; }

    /// <summary>Brings <see cref="Vertices"/> up to date, and tells whether they changed.</summary>
    bool UpdateVertices();

    /// <summary>
    /// Shows another picture of the same texture and shape, by its corners' texture coordinates, if that can be done
    /// at once; false if the sprite must be drawn anew.
    /// </summary>
    bool TryShowAlike(Vector2[] corners);

    /// <summary>The batch and the first vertex to which such texture coordinates go, if there are any.</summary>
    bool TryGetUvStart([NotNullWhen(true)] out RectsGroup? batch, out int start);

    /// <summary>The sprite has another size.</summary>
    void UpdateLocalMatrix();

    /// <summary>The sprite has another texture, shader or place in the queue.</summary>
    void UpdateMaterial();

    void Destroy();

    void Disable();
}
