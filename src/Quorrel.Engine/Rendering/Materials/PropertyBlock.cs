using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Materials;

/// <summary>Shader values that one renderer lays over those of a material that it shares with others.</summary>
public sealed class PropertyBlock
{
    public bool IsEmpty => Values.IsEmpty;

    internal ShaderValues Values { get; } = new();

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Values.Vectors.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetColor(string name, Color value) => Values.SetColor(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetTexture(string name, Texture? texture) => Values.SetTexture(name, texture);

    public void Clear() => Values.Clear();
}
