namespace Quorrel.Emoji;

/// <summary>A growing list of slots, from which the line wrapper makes its <see cref="UnicodeText"/>.</summary>
public sealed class UnicodeTextBuilder
{
    private readonly List<int> buffers = [];

    /// <summary>The number of slots. Setting it can only shorten the text.</summary>
    public int Length
    {
        get => buffers.Count;
        set
        {
            if (value < buffers.Count)
            {
                buffers.RemoveRange(value, buffers.Count - value);
            }
        }
    }

    public int this[int index]
    {
        get => buffers[index];
        set => buffers[index] = value;
    }

    public void Append(int code) => buffers.Add(code);

    /// <summary>Appends each UTF-16 unit as one slot; surrogates are not paired.</summary>
    public void Append(string? units) => Insert(Length, units);

    public void Append(UnicodeText text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            buffers.Add(text[i]);
        }
    }

    public void Insert(int start, string? units)
    {
        for (int i = 0; i < units?.Length; i++)
        {
            buffers.Insert(start + i, units[i]);
        }
    }

    public UnicodeText ToUnicodeText(bool supportEmoji) => new(UnicodeText.ToText(buffers, supportEmoji), supportEmoji);
}
