namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Values for a shader's uniforms, by name. Floats and colours are kept as vectors.</summary>
internal sealed class ShaderValues
{
    public Dictionary<string, Vector4> Vectors { get; } = [];

    public Dictionary<string, Matrix4x4> Matrices { get; } = [];

    public Dictionary<string, Texture> Textures { get; } = [];

    public bool IsEmpty => Vectors.Count == 0 && Matrices.Count == 0 && Textures.Count == 0;

    public bool Has(string name) =>
        Vectors.ContainsKey(name) || Textures.ContainsKey(name) || Matrices.ContainsKey(name);

    public void SetFloat(string name, float value) => Vectors[name] = new Vector4(value, 0, 0, 0);

    public void SetColor(string name, Color value) => Vectors[name] = value.ToVector();

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
        {
            Textures.Remove(name);
        }
        else
        {
            Textures[name] = texture;
        }
    }

    public void Clear()
    {
        Vectors.Clear();
        Matrices.Clear();
        Textures.Clear();
    }

    public void CopyFrom(ShaderValues other)
    {
        Copy(other.Vectors, Vectors);
        Copy(other.Matrices, Matrices);
        Copy(other.Textures, Textures);
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach ((string name, T value) in from)
        {
            to[name] = value;
        }
    }
}
