/*
 * Resolves a shader's name to a shader. Find looks first among those that Add stored, then parses
 * the built-in text that BuiltInFiles names, which ReadText takes from the assembly's resources.
 * The shader and pass properties are fixed lookups through Find, and ShaderParser gets its
 * includes from ReadText too.
 */
namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Knows shaders by name: those that were loaded, and those built into the engine.</summary>
internal sealed class ShaderLibrary
{
    public const string DiffuseName = "Mobile/Diffuse";
    public const string UnlitName = "Unlit/Texture";
    public const string TransparentName = "Unlit/Transparent";
    public const string BloomName = "Engine/Bloom";
    private const string CopyName = "Engine/Copy";
    private const string ErrorName = "Engine/Error";
    private const string ShadowCasterName = "Engine/ShadowCaster";
    private const string SmoothEdgesName = "Engine/SmoothEdges";

    private static readonly Dictionary<string, string> BuiltInFiles = new()
    {
        [DiffuseName] = "diffuse.shader",
        [UnlitName] = "unlit.shader",
        [TransparentName] = "transparent.shader",
        [BloomName] = "bloom.shader",
        [CopyName] = "copy.shader",
        [ErrorName] = "error.shader",
        [ShadowCasterName] = "shadow-caster.shader",
        [SmoothEdgesName] = "smooth-edges.shader",
    };

    private readonly Dictionary<string, Shader> shaders = [];

    public static ShaderLibrary Current => Runtime.Local<ShaderLibrary>();

    /// <summary>
    /// The first pass is there because ShaderParser refuses a shader that has none besides a Shadow
    /// pass.
    /// </summary>
    public ShaderPass Copy => Find(CopyName)!.Passes[0];

    public Shader Error => Find(ErrorName)!;

    public ShaderPass ShadowCaster => Find(ShadowCasterName)!.Passes[0];

    public Shader SmoothEdges => Find(SmoothEdgesName)!;

    /// <summary>A file of the Library folder, which is compiled into the engine.</summary>
    public static string? ReadText(string fileName)
    {
        using Stream? stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"Shaders/{fileName}");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    public void Add(Shader shader) => shaders[shader.Name] = shader;

    public Shader? Find(string name)
    {
        // A shader that is no longer alive counts as missing, so a built-in name falls back to its
        // resource; a live one added under a built-in name is found instead of the built-in.
        if (shaders.TryGetValue(name, out Shader? shader) && shader.IsAlive)
        {
            return shader;
        }

        return BuiltInFiles.TryGetValue(name, out string? file) ? Shader.Parse(ReadText(file)!, file) : null;
    }
}
