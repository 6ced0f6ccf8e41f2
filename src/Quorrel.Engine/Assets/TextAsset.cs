using System.Text;

namespace Quorrel.Engine.Assets;

/// <summary>A file taken as it is: a script, a table, a map.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8 without a byte-order mark, decoded anew each time.</summary>
    public string Text => Encoding.UTF8.GetString(WithoutByteOrderMark(Bytes));

    internal static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
}
