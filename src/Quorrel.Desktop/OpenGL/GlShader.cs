using System.Text.RegularExpressions;
using Quorrel.Engine.Rendering.Shading;
using Silk.NET.OpenGL;

namespace Quorrel.Desktop.OpenGL;

/// <summary>A shader on the device: a program for each pass and variant, compiled when it is first wanted.</summary>
internal sealed partial class GlShader(GL gl) : IDisposable
{
    private readonly Dictionary<(ShaderPass, ShaderVariant), GlProgram?> programs = [];

    /// <summary>Null if the pass does not compile, which is logged once.</summary>
    public GlProgram? ProgramFor(ShaderPass pass, ShaderVariant variant)
    {
        if (!programs.TryGetValue((pass, variant), out GlProgram? program))
        {
            programs[(pass, variant)] = program = Build(pass, variant);
        }

        return program;
    }

    public void Dispose()
    {
        foreach (GlProgram? program in programs.Values)
        {
            program?.Dispose();
        }
    }

    // Drivers write a place in source string 0 as "0:12(5)", "0:12" or "0(12)".
    [GeneratedRegex(@"^(?:ERROR: )?0(?::(?<line>\d+)(?:\(\d+\))?|\((?<line>\d+)\))", RegexOptions.Multiline)]
    private static partial Regex PlaceInFile();

    private static void Report(ShaderPass pass, string complaint)
    {
        string file = pass.Shader.FileName;
        string located = PlaceInFile().Replace(complaint.Trim(), place => $"{file}({place.Groups["line"].Value})");
        Log.Error($"The pass \"{pass.Name}\" of {file} does not compile:\n{located}");
    }

    private GlProgram? Build(ShaderPass pass, ShaderVariant variant)
    {
        uint handle = gl.CreateProgram();
        string? complaint = Compile(handle, ShaderType.VertexShader, pass.Source(ShaderStage.Vertex, variant))
            ?? Compile(handle, ShaderType.FragmentShader, pass.Source(ShaderStage.Fragment, variant))
            ?? Link(handle);
        if (complaint is null)
        {
            return new GlProgram(gl, handle, variant);
        }

        gl.DeleteProgram(handle);
        Report(pass, complaint);
        return null;
    }

    /// <summary>Returns the driver's complaint, or null.</summary>
    private string? Compile(uint program, ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        bool compiled = gl.GetShader(stage, ShaderParameterName.CompileStatus) != 0;
        string? complaint = compiled ? null : gl.GetShaderInfoLog(stage);

        // Being attached, it lives as long as the program.
        gl.DeleteShader(stage);
        return complaint;
    }

    private string? Link(uint program)
    {
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0 ? null : gl.GetProgramInfoLog(program);
    }
}
