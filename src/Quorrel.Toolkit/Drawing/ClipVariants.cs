using System.Text.RegularExpressions;

namespace Quorrel.Toolkit.Drawing;

/// <summary>Finds the variant of a shader that clips the way a panel needs, by the variants' naming rule.</summary>
internal static partial class ClipVariants
{
    private const string Hidden = "Hidden/";
    private const string SoftClip = " (SoftClip)";
    private const string TextureClip = " (TextureClip)";
    private const string PlainTextShader = "GUI/Text Shader";

    public static string WithTexture(string name) => Hidden + name + TextureClip;

    public static string WithRegions(string name, int count) => $"{Hidden}{name} {count}";

    /// <summary>Falls back on the unclipped original: drawing too much is better than drawing nothing.</summary>
    public static Shader? Choose(Shader? original, int regions, bool hasClipTexture)
    {
        WidgetShaders.Install();
        var host = ToolkitHost.Current;
        var name = BaseName(original?.Name ?? WidgetShaders.Picture);
        var variant = hasClipTexture ? host.FindShader(WithTexture(name))
            : regions == 0 ? host.FindShader(name)
            : host.FindShader(WithRegions(name, regions))
                ?? host.FindShader($"{name} {regions}")
                ?? (regions == 1 ? host.FindShader(name + SoftClip) : null);
        return variant ?? original.OrNull() ?? Shader.Find(WidgetShaders.Picture);
    }

    private static string BaseName(string name) =>
        VariantMarks().Replace(name, "").Replace(PlainTextShader, WidgetShaders.Text, StringComparison.Ordinal);

    [GeneratedRegex(@" [0-9]$|^Hidden/| \((SoftClip|TextureClip)\)")]
    private static partial Regex VariantMarks();
}
