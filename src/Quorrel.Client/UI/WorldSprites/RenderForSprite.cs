namespace Quorrel.Sprites;

/// <summary>A way in which a sprite gets onto the screen: in a batch, or with a mesh of its own.</summary>
internal interface RenderForSprite
{
    /// <summary>The sprite has another number of points.</summary>
    void ChangeGrid();

    /// <summary>Hands over what has changed; called once a frame.</summary>
    void Refresh();

    /// <summary>What is drawn: in the world for a batch, in the object's space for a mesh of its own.</summary>
    ReadOnlySpan<Vector3> Vertices { get; }

    /// <summary>Brings <see cref="Vertices"/> up to date, and tells whether they changed.</summary>
    bool UpdateVertices();

    /// <summary>The sprite has another size.</summary>
    void UpdateLocalMatrix();

    /// <summary>The sprite has another texture, shader or place in the queue.</summary>
    void UpdateMaterial();

    void Destroy();

    void Disable();
}
