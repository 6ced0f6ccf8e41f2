/*
 * Turns the text of one shader file into a Shader. Parse hands each line to ReadLine, which either
 * lets ReadDirective act on it or appends it to the current draft: the shared one until the first
 * #pass, the latest pass after that. Build then joins the declarations, the shared text and the
 * pass's text into the GLSL of each stage. The results gather in fields that are not reset, so a
 * parser serves a single Parse call. A FormatException on the way leaves as a ContentException
 * with the file's name and line.
 */
using System.Globalization;
using System.Text;

namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Splits one shader file into passes, acting on our directives and passing the GLSL through.</summary>
internal sealed class ShaderParser(string fileName)
{
    private const string ShadowPassName = "Shadow";
    private const string LightingInclude = "lighting";

    private readonly PassDraft shared = new("", RenderState.Opaque);
    private readonly List<PassDraft> passes = [];
    private readonly StringBuilder declarations = new();
    private readonly ShaderValues defaults = new();
    private readonly HashSet<string> included = [];
    private string? name;
    private int queue = RenderQueues.Geometry;
    private bool castsShadows;
    /// <summary>
    /// Counts the lines of the file itself: only Parse advances it, so an error inside an included
    /// library is reported at its #include, and one from Build at the last line.
    /// </summary>
    private int lineNumber;

    private PassDraft Draft => passes.Count == 0 ? shared : passes[^1];

    public Shader Parse(string text)
    {
        try
        {
            shared.Text.Append("#line 1 0\n");
            foreach (string line in text.Split('\n'))
            {
                lineNumber++;
                if (ReadLine(line))
                {
                    // Keeps the compiler's line numbers those of the file.
                    Draft.Text.Append(CultureInfo.InvariantCulture, $"#line {lineNumber + 1} 0\n");
                }
            }

            return Build();
        }
        catch (FormatException error)
        {
            throw new ContentException($"{fileName}({lineNumber})", error.Message, error);
        }
    }

    /// <summary>Returns whether the line was one of our directives.</summary>
    private bool ReadLine(string line)
    {
        // The comment is cut off only to recognise directives; a line of GLSL is passed on with
        // it.
        string code = line.Split("//")[0].Trim();
        string[] words = code.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (words is [['#', ..], ..] && ReadDirective(words[0], words[1..]))
        {
            return true;
        }

        Draft.Text.Append(line).Append('\n');
        return false;
    }

    private bool ReadDirective(string directive, string[] arguments)
    {
        string rest = string.Join(' ', arguments).Trim('"');
        switch (directive)
        {
            case "#shader":
                name = rest;
                break;
            case "#queue":
                // Joined without spaces, so that a value written in several words reaches Queue as
                // one, "A + 1" as "A+1".
                queue = ShaderWords.Queue(string.Concat(arguments));
                break;
            case "#property":
                Declare(arguments);
                break;
            case "#casts-shadows":
                castsShadows = true;
                break;
            case "#include":
                Include(rest);
                break;
            case "#pass":
                // Once there is a pass, state directives no longer reach the shared draft, so each
                // pass starts from the same state.
                passes.Add(new PassDraft(rest, shared.State));
                break;
            case "#vertex":
                Draft.Open(ShaderStage.Vertex);
                break;
            case "#fragment":
                Draft.Open(ShaderStage.Fragment);
                break;
            default:
                // Null means that the line is no state directive either; it then goes on as GLSL,
                // which lets the compiler's own # lines through.
                RenderState? state = ShaderWords.Apply(Draft.State, directive, arguments);
                Draft.State = state ?? Draft.State;
                return state is not null;
        }

        return true;
    }

    private void Declare(string[] arguments)
    {
        switch (arguments)
        {
            case [string property, "float", .. string[] numbers]:
                DeclareVector("float", property, ShaderWords.Numbers(numbers, Vector4.Zero));
                break;
            case [string property, "vector", .. string[] numbers]:
                DeclareVector("vec4", property, ShaderWords.Numbers(numbers, Vector4.Zero));
                break;
            case [string property, "color", .. string[] numbers]:
                DeclareVector("vec4", property, ShaderWords.Numbers(numbers, Vector4.One));
                break;
            case [string property, "texture", .. string[] plain]:
                declarations.Append(CultureInfo.InvariantCulture, $"uniform sampler2D {property};\n");
                defaults.Textures[property] = PlainTextures.Current.Find(plain.FirstOrDefault("white"))
                    ?? throw new FormatException("A texture's default is white, black, grey or clear.");
                // A texture brings a second uniform, named after it with the suffix, so both need
                // a default.
                DeclareVector("vec4", property + Material.TilingSuffix, new Vector4(1, 1, 0, 0));
                break;
            default:
                throw new FormatException("A property is a name, then float, vector, color or texture.");
        }
    }

    private void DeclareVector(string type, string property, Vector4 value)
    {
        declarations.Append(CultureInfo.InvariantCulture, $"uniform {type} {property};\n");
        defaults.Vectors[property] = value;
    }

    private void Include(string library)
    {
        string text = ShaderLibrary.ReadText($"{library}.glsl")
            ?? throw new FormatException($"The library has no \"{library}\" to include.");
        included.Add(library);
        Draft.Text.Append("#line 1 1\n");
        foreach (string line in text.Split('\n'))
        {
            ReadLine(line);
        }

        // A whole stage ends with the file that holds it.
        if (text.Contains("\n#vertex", StringComparison.Ordinal))
        {
            // What follows the #include then goes to the draft's common text, which is put ahead
            // of each stage, and not onto the end of the library's last stage.
            Draft.CloseStage();
        }
    }

    private Shader Build()
    {
        // TrueForAll also holds for an empty list, so a file without any #pass is refused here
        // too.
        if (string.IsNullOrEmpty(name) || passes.TrueForAll(pass => pass.Name == ShadowPassName))
        {
            throw new FormatException("A shader needs a #shader line with its name, and at least one #pass.");
        }

        // Assembled before the Shader is made, so that a pass with a missing stage throws before
        // there is one.
        var stages = passes.ConvertAll(pass =>
            (Draft: pass, Vertex: Assemble(pass, ShaderStage.Vertex), Fragment: Assemble(pass, ShaderStage.Fragment)));
        var shader = new Shader(name, fileName)
        {
            RenderQueue = queue,
            Defaults = defaults,
            CastsShadows = castsShadows || passes.Exists(pass => pass.Name == ShadowPassName),
            ReceivesShadows = included.Contains(LightingInclude),
        };
        List<ShaderPass> built = stages.ConvertAll(pass =>
            new ShaderPass(shader, pass.Draft.Name, pass.Draft.State, pass.Vertex, pass.Fragment));
        shader.Passes = [.. built.Where(pass => pass.Name != ShadowPassName)];
        shader.ShadowPass = built.Find(pass => pass.Name == ShadowPassName);
        return shader;
    }

    /// <summary>
    /// A stage that the pass opens itself wins over the shared one, so a #vertex above the first
    /// #pass serves the passes that have none.
    /// </summary>
    private string Assemble(PassDraft pass, ShaderStage stage) => declarations + (pass.Assemble(stage, shared)
        ?? throw new FormatException($"The pass \"{pass.Name}\" has no #{stage.ToString().ToLowerInvariant()} stage."));
}
