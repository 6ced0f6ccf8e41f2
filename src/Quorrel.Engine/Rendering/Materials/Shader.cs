using System.Text;
using Quorrel.Engine.Rendering.Pipeline;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Materials;

/// <summary>The passes that draw a surface, read from a shader file (see docs/rendering.md).</summary>
public sealed class Shader : GraphicsAsset
{
    internal Shader(string name, string fileName)
    {
        Name = name;
        FileName = fileName;
    }

    public string FileName { get; }

    public int RenderQueue { get; internal init; }

    public int PassCount => Passes.Length;

    internal ShaderPass[] Passes { get; set; } = [];

    /// <summary>The shader's own way of casting shadows, which is not among <see cref="Passes"/>.</summary>
    internal ShaderPass? ShadowPass { get; set; }

    internal bool CastsShadows { get; init; }

    internal bool ReceivesShadows { get; init; }

    internal ShaderValues Defaults { get; init; } = new();

    private static ShaderValues Globals => RenderContext.Current.Globals;

    /// <summary>The loaded or built-in shader of that name, if there is one.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Current.Find(name);

    /// <summary>Reads a shader file. From then on, <see cref="Find"/> knows the shader.</summary>
    /// <exception cref="ContentException">A directive is wrong; the message names the file and the line.</exception>
    public static Shader Parse(string text, string fileName)
    {
        Shader shader = new ShaderParser(fileName).Parse(text);
        ShaderLibrary.Current.Add(shader);
        return shader;
    }

    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(name, value);

    public static void SetGlobalColor(string name, Color value) => Globals.SetColor(name, value);

    public static void SetGlobalVector(string name, Vector4 value) => Globals.Vectors[name] = value;

    public static void SetGlobalTexture(string name, Texture? texture) => Globals.SetTexture(name, texture);

    public static Vector4 GetGlobalVector(string name) => Globals.Vectors.GetValueOrDefault(name);

    public static Texture? GetGlobalTexture(string name) => Globals.Textures.GetValueOrDefault(name);

    /// <summary>The number of the pass of that name, or -1.</summary>
    public int FindPass(string name) => Array.FindIndex(Passes, pass => pass.Name == name);

    internal static Shader Import(AssetSource source) =>
        Parse(Encoding.UTF8.GetString(TextAsset.WithoutByteOrderMark(source.Bytes)), source.Path);
}
