using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Materials;

/// <summary>A shader with values for its properties. Values outlast a change of shader.</summary>
public sealed class Material : Asset
{
    public const int QueueOfShader = -1;
    internal const string MainTextureName = "_MainTex";
    internal const string TilingSuffix = "_Tiling";
    private const string ColorName = "_Color";

    private int? queue;

    /// <param name="shader">Without one, the material is drawn in the colour of errors.</param>
    public Material(Shader? shader)
    {
        Shader = shader;
        Name = shader?.Name ?? "";
    }

    /// <summary>Makes an independent copy.</summary>
    public Material(Material original)
    {
        Shader = original.Shader;
        Name = original.Name;
        queue = original.queue;
        Values.CopyFrom(original.Values);
    }

    public Shader? Shader { get; set; }

    /// <summary>The place in the drawing order; the shader's until set, or after <see cref="QueueOfShader"/>.</summary>
    public int RenderQueue
    {
        get => queue ?? Shader?.RenderQueue ?? RenderQueues.Geometry;
        set => queue = value < 0 ? null : value;
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    internal ShaderValues Values { get; } = new();

    /// <summary>For a renderer's own instance, how many renderers hold it; otherwise zero.</summary>
    internal int Holders { get; set; }

    /// <summary>Stands for the shader, the queue and the values; equal for materials that draw alike.</summary>
    internal int Look => HashCode.Combine(Shader?.Id ?? 0, RenderQueue, Values.ContentHash);

    /// <summary>Whether the shader declares the property.</summary>
    public bool HasProperty(string name) => Shader is not null && Shader.Defaults.Has(name);

    /// <summary>Replaces all values by another material's; the shader and the queue stay.</summary>
    public void CopyValuesFrom(Material other) => Values.CopyFrom(other.Values);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.From(GetVector(name));

    public Vector4 GetVector(string name) => Values.Vectors.TryGetValue(name, out Vector4 value)
        ? value
        : Shader?.Defaults.Vectors.GetValueOrDefault(name) ?? default;

    public Texture? GetTexture(string name) => Values.Textures.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetColor(string name, Color value) => Values.SetColor(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetTexture(string name, Texture? texture) => Values.SetTexture(name, texture);

    public void SetTextureScale(string name, Vector2 scale) =>
        SetVector(name + TilingSuffix, TilingOf(name) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(string name, Vector2 offset) =>
        SetVector(name + TilingSuffix, TilingOf(name) with { Z = offset.X, W = offset.Y });

    /// <summary>Whether the two draw the same in the same place, so that one draw call may serve both.</summary>
    internal bool DrawsLike(Material other) =>
        ReferenceEquals(this, other)
        || (Shader == other.Shader && RenderQueue == other.RenderQueue && Values.SameAs(other.Values));

    private Vector4 TilingOf(string name) => Values.Vectors.GetValueOrDefault(name + TilingSuffix, new(1, 1, 0, 0));
}
