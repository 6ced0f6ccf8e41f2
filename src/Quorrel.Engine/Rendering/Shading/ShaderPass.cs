using System.Text.RegularExpressions;

namespace Quorrel.Engine.Rendering.Shading;

/// <summary>One drawing of a surface: a vertex stage, a fragment stage and the state they run under.</summary>
public sealed partial class ShaderPass(Shader shader, string name, RenderState state, string vertex, string fragment)
{
    /// <summary>The most bones that one mesh can have. Their matrices fit the uniforms of any OpenGL 3.3.</summary>
    public const int MaxBones = 48;

    public Shader Shader => shader;

    public string Name => name;

    public RenderState State => state;

    /// <summary>
    /// Whether the vertex stage sees the mesh as it is stored, rather than only through the world-space helpers.
    /// Such a pass cannot draw meshes that were merged into one in world space.
    /// </summary>
    internal bool ReadsObjectSpace { get; } = ObjectSpaceWords().IsMatch(vertex);

    /// <summary>A list of just this pass.</summary>
    internal ShaderPass[] Alone => field ??= [this];

    /// <summary>Whole GLSL for a stage. Source string 0 is the shader's file, with the file's line numbers.</summary>
    public string Source(ShaderStage stage, ShaderVariant variant) => $"""
        #version 330 core
        #define {stage.ToString().ToUpperInvariant()}
        #define {variant.ToString().ToUpperInvariant()}
        #define MAX_BONES {MaxBones}
        {ShaderLibrary.ReadText("prelude.glsl")}
        {(stage == ShaderStage.Vertex ? vertex : fragment)}
        """;

    [GeneratedRegex(@"\b(aPosition|aNormal|modelMatrix|gl_VertexID)\b")]
    private static partial Regex ObjectSpaceWords();
}
