/*
 * Parses the text of shader directives into render states, queue numbers and vectors. Apply
 * matches the directive together with its argument count, so a known directive with an unexpected
 * count reaches the arm that throws, and an unknown one gives null. Nothing is changed in place: a
 * new state is returned, and the caller must keep it for the next directive. Number and Word do
 * the parsing for the other methods.
 */
using System.Globalization;

namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Reads the arguments of directives. A wrong one is a <see cref="FormatException"/>.</summary>
internal static class ShaderWords
{
    /// <summary>The state after a directive; null when the directive is not about render state.</summary>
    public static RenderState? Apply(RenderState state, string directive, string[] arguments) =>
        (directive, arguments) switch
        {
            ("#blend", [string preset]) => WithBlend(state, preset),
            ("#blend", [string source, string destination]) =>
                state with { Source = Word<BlendFactor>(source), Destination = Word<BlendFactor>(destination) },
            ("#cull", [string mode]) => state with { Cull = Word<CullMode>(mode) },
            ("#depth-test", [string test]) => state with { DepthTest = Word<DepthTest>(test) },
            ("#depth-write", ["on" or "off"]) => state with { WritesDepth = arguments[0] == "on" },
            ("#offset", [string factor, string units]) =>
                state with { OffsetFactor = Number(factor), OffsetUnits = Number(units) },
            ("#blend" or "#cull" or "#depth-test" or "#depth-write" or "#offset", _) =>
                throw new FormatException($"{directive} does not take \"{string.Join(' ', arguments)}\"."),
            _ => null,
        };

    public static int Queue(string text)
    {
        // "Transparent-10" splits at the sign into the name and the offset -10; plain
        // "Transparent" has offset 0.
        int sign = text.AsSpan().IndexOfAny('+', '-');
        int offset = sign < 0 ? 0 : (int)Number(text[sign..]);
        // The switch binds tighter than the plus, so it picks the base queue first and the offset
        // is added to that. Names are case-sensitive, and other text must be a number, whose
        // fraction is cut off.
        return offset + (sign < 0 ? text : text[..sign]) switch
        {
            nameof(RenderQueues.Background) => RenderQueues.Background,
            nameof(RenderQueues.Geometry) => RenderQueues.Geometry,
            nameof(RenderQueues.Cutout) => RenderQueues.Cutout,
            nameof(RenderQueues.Transparent) => RenderQueues.Transparent,
            nameof(RenderQueues.Overlay) => RenderQueues.Overlay,
            string number => (int)Number(number),
        };
    }

    /// <summary>Up to four numbers; those left out keep their value in <paramref name="vector"/>.</summary>
    public static Vector4 Numbers(string[] words, Vector4 vector)
    {
        if (words.Length > 4)
        {
            throw new FormatException("A default has at most four numbers.");
        }

        // The vector is a copy, so "0.5 1" over (0, 0, 0, 1) returns (0.5, 1, 0, 1) and leaves the
        // caller's own value alone.
        for (int i = 0; i < words.Length; i++)
        {
            vector[i] = Number(words[i]);
        }

        return vector;
    }

    private static RenderState WithBlend(RenderState state, string preset)
    {
        (BlendFactor source, BlendFactor destination) = preset switch
        {
            "off" => (BlendFactor.One, BlendFactor.Zero),
            "alpha" => (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha),
            "premultiplied" => (BlendFactor.One, BlendFactor.OneMinusSrcAlpha),
            "additive" => (BlendFactor.SrcAlpha, BlendFactor.One),
            "multiply" => (BlendFactor.DstColor, BlendFactor.Zero),
            _ => throw new FormatException($"\"{preset}\" is not a way of blending."),
        };
        return state with { Source = source, Destination = destination };
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number.");

    /// <summary>
    /// TryParse also accepts digits that match no member, such as "99", so IsDefined has to turn
    /// those down.
    /// </summary>
    private static T Word<T>(string word)
        where T : struct, Enum => Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<T>())}.");
}
