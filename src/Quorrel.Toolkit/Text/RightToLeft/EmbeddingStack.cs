/*
 * Tracks the embedding level and override in force while BidiParagraph walks its characters in
 * logical order. Openings push an entry and closings pop it; those that would go too deep are only
 * counted, so that their closings can be matched without touching the stack. The paragraph's own
 * entry is never popped, so there is always a level to read.
 */
namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The open embeddings, overrides and isolates of a paragraph (rules X1 to X7 of Unicode's annex 9).</summary>
internal sealed class EmbeddingStack(int paragraphLevel)
{
    private const int MaxDepth = 125;

    private readonly Stack<Entry> entries = new([new Entry(paragraphLevel, null, IsIsolate: false)]);
    private int openIsolates;
    private int overflowIsolates;
    private int overflowEmbeddings;

    public int Level => entries.Peek().Level;

    /// <summary>The direction forced on every character, if any.</summary>
    public BidiClass? Override => entries.Peek().Override;

    public void OpenEmbedding(bool rightToLeft, bool overrides)
    {
        int level = NextLevel(rightToLeft);
        if (Fits(level))
        {
            entries.Push(new Entry(level, overrides ? BidiClasses.DirectionOfLevel(level) : null, IsIsolate: false));
        }
        else if (overflowIsolates == 0)
        {
            // Inside an overflowed isolate embeddings go uncounted, just as CloseEmbedding ignores
            // their ends there.
            overflowEmbeddings++;
        }
    }

    public void CloseEmbedding()
    {
        if (overflowIsolates > 0)
        {
            return;
        }

        if (overflowEmbeddings > 0)
        {
            overflowEmbeddings--;
        }
        else if (entries.Count > 1 && !entries.Peek().IsIsolate)
        {
            entries.Pop();
        }
    }

    public void OpenIsolate(bool rightToLeft)
    {
        int level = NextLevel(rightToLeft);
        if (Fits(level))
        {
            openIsolates++;
            entries.Push(new Entry(level, null, IsIsolate: true));
        }
        else
        {
            overflowIsolates++;
        }
    }

    public void CloseIsolate()
    {
        if (overflowIsolates > 0)
        {
            overflowIsolates--;
        }
        else if (openIsolates > 0)
        {
            // Uncounted closings inside the isolate end with it. The open count ensures that the
            // loop below meets an isolate's entry before the paragraph's.
            overflowEmbeddings = 0;
            openIsolates--;
            while (!entries.Pop().IsIsolate)
            {
                // Embeddings left open inside the isolate end with it.
            }
        }
    }

    /// <summary>
    /// The next higher odd level for right to left, even for left to right: from 1 they are 3 and
    /// 2.
    /// </summary>
    private int NextLevel(bool rightToLeft) => rightToLeft ? (Level + 1) | 1 : (Level + 2) & ~1;

    /// <summary>
    /// After one overflow nothing fits until it is closed: at 124, a left-to-right opening needs
    /// 126 and fails, and a right-to-left one inside it is refused although 125 is allowed.
    /// </summary>
    private bool Fits(int level) => level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0;

    /// <summary>One open embedding, override or isolate.</summary>
    private readonly record struct Entry(int Level, BidiClass? Override, bool IsIsolate);
}
