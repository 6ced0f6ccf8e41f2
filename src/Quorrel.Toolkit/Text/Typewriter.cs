using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text;

/// <summary>
/// Reveals the label on its object character by character, and starts again when the label gets another text. The
/// whole text is laid out from the start, so no word jumps to the next line while it is being written.
/// </summary>
public sealed class Typewriter : Component
{
    private Label? label;
    private string? writing;
    private int written;
    private float credit;

    public float CharactersPerSecond { get; set; } = 20;

    /// <summary>The seconds to rest after the end of a sentence.</summary>
    public float SentencePause { get; set; }

    /// <summary>Runs when the last character has appeared.</summary>
    public List<EventDelegate> Finished { get; set; } = [];

    public bool IsWriting { get; private set; }

    public void Restart()
    {
        (writing, written, credit) = (label?.Text, 0, 0);
        IsWriting = label is not null;
        label?.VisibleSlots = 0;
    }

    /// <summary>Shows the rest at once.</summary>
    public void Finish()
    {
        if (IsWriting)
        {
            RevealAll();
            Finished.Run();
        }
    }

    protected override void OnEnable()
    {
        label = Get<Label>();
        Restart();
    }

    protected override void OnDisable() => RevealAll();

    // After the scripts' updates, so that a text set in this frame is never seen whole.
    protected override void LateUpdate()
    {
        if (!label.Exists())
        {
            return;
        }

        if (label.Text != writing)
        {
            Restart();
        }

        if (IsWriting)
        {
            Write(label);
        }
    }

    private void Write(Label target)
    {
        var characters = target.Frame.Layout.Characters;
        credit += Time.RealDeltaTime * CharactersPerSecond;

        // Marks take no time: they appear with their letter.
        for (; written < characters.Length && (credit >= 1 || characters[written].Advance == 0); written++)
        {
            credit -= CostOf(characters[written]);
        }

        if (written < characters.Length)
        {
            target.VisibleSlots = characters[written].Slot;
        }
        else
        {
            Finish();
        }
    }

    private float CostOf(PlacedCharacter character) => character switch
    {
        { Advance: 0 } => 0,
        { Code: '.' or '!' or '?' or '。' or '！' or '？' } => 1 + (SentencePause * CharactersPerSecond),
        _ => 1,
    };

    private void RevealAll()
    {
        IsWriting = false;
        label?.VisibleSlots = int.MaxValue;
    }
}
