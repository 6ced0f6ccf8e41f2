namespace Quorrel.Toolkit.Drawing;

/// <summary>The toolkit's built-in shaders, each with a variant for every kind of clipping.</summary>
public static class WidgetShaders
{
    /// <summary>The vertex colour times the main texture.</summary>
    public const string Picture = "Unlit/Transparent Colored";

    /// <summary>The vertex colour with the main texture's alpha; quads at u + 2 show "_MainTex2" instead.</summary>
    public const string Text = "Unlit/Text";

    private const string SourceFile = "widget.glsl";

    /// <summary>The engine's search by name, with the toolkit's own shaders sure to be known to it.</summary>
    public static Shader? Find(string name)
    {
        Install();
        return Shader.Find(name);
    }

    internal static void Install() => Runtime.Local<Installation>();

    /// <summary>Defines the widgets' shaders as it is made, which is once an engine.</summary>
    private sealed class Installation
    {
        private readonly string body;

        public Installation()
        {
            using var reader = new StreamReader(typeof(WidgetShaders).Assembly.GetManifestResourceStream(SourceFile)!);
            body = reader.ReadToEnd();
            foreach (var family in (string[])[Picture, Text])
            {
                Add(family, family, regions: 0);
                Add(family, ClipVariants.WithTexture(family), ClipRegions.Capacity, hasClipTexture: true);
                for (var regions = 1; regions <= ClipRegions.Capacity; regions++)
                {
                    Add(family, ClipVariants.WithRegions(family, regions), regions);
                }
            }
        }

        private void Add(string family, string name, int regions, bool hasClipTexture = false)
        {
            var source = $"""
                #shader "{name}"
                #define TEXT {(family == Text ? 1 : 0)}
                #define CLIP_REGIONS {regions}
                #define CLIP_TEXTURE {(hasClipTexture ? 1 : 0)}
                {body}
                """;
            if (Shader.Find(name) is null)
            {
                Shader.Parse(source, SourceFile).HideFlags = HideFlags.HiddenAndKept;
            }
        }
    }
}
