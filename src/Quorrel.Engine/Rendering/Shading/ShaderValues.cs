using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Values for a shader's uniforms, by name. Floats and colours are kept as vectors.</summary>
internal sealed class ShaderValues
{
    private int revision;
    private int hashedRevision = -1;
    private int hash;

    /// <summary>Changed through the methods below only, or <see cref="ContentHash"/> falls behind.</summary>
    public Dictionary<string, Vector4> Vectors { get; } = [];

    public Dictionary<string, Matrix4x4> Matrices { get; } = [];

    public Dictionary<string, Texture> Textures { get; } = [];

    public bool IsEmpty => Vectors.Count == 0 && Matrices.Count == 0 && Textures.Count == 0;

    /// <summary>The same for equal values, in whatever order they were set.</summary>
    public int ContentHash
    {
        get
        {
            if (hashedRevision != revision)
            {
                hash = HashOfContent();
                hashedRevision = revision;
            }

            return hash;
        }
    }

    public bool Has(string name) =>
        Vectors.ContainsKey(name) || Textures.ContainsKey(name) || Matrices.ContainsKey(name);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector4 value)
    {
        Vectors[name] = value;
        revision++;
    }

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

        revision++;
    }

    public void Clear()
    {
        Vectors.Clear();
        Matrices.Clear();
        Textures.Clear();
        revision++;
    }

    public void CopyFrom(ShaderValues other)
    {
        Copy(other.Vectors, Vectors);
        Copy(other.Matrices, Matrices);
        Copy(other.Textures, Textures);
        revision++;
    }

    /// <summary>Whether both hold the same values under the same names; textures are the same only if one.</summary>
    public bool SameAs(ShaderValues other) =>
        ReferenceEquals(this, other)
        || (ContentHash == other.ContentHash && Same(Vectors, other.Vectors) && Same(Matrices, other.Matrices)
            && Same(Textures, other.Textures));

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach ((string name, T value) in from)
        {
            to[name] = value;
        }
    }

    private static bool Same<T>(Dictionary<string, T> these, Dictionary<string, T> those)
    {
        if (these.Count != those.Count)
        {
            return false;
        }

        foreach ((string name, T value) in these)
        {
            if (!those.TryGetValue(name, out T? other) || !EqualityComparer<T>.Default.Equals(value, other))
            {
                return false;
            }
        }

        return true;
    }

    // A sum does not depend on the order of the entries. Textures count by identity, as they are bound.
    private int HashOfContent()
    {
        int sum = 0;
        foreach ((string name, Vector4 value) in Vectors)
        {
            sum += HashCode.Combine(name, value);
        }

        foreach ((string name, Matrix4x4 value) in Matrices)
        {
            sum += HashCode.Combine(name, value);
        }

        foreach ((string name, Texture texture) in Textures)
        {
            sum += HashCode.Combine(name, RuntimeHelpers.GetHashCode(texture));
        }

        return sum;
    }
}
