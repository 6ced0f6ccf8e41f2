using Quorrel.Toolkit.Forms;

namespace SkillMaker;

/// <summary>
/// Makes the text beside it say where the files are, which was saved last, what is not saved yet, or what has gone
/// wrong.
/// </summary>
public sealed class StatusLine : Component
{
    private static readonly Color SavedColor = new Color32(140, 220, 150, 255);
    private static readonly Color ErrorColor = new Color32(255, 130, 120, 255);
    private static readonly Color UnsavedColor = new Color32(240, 200, 110, 255);

    // Errors are logged on any thread, so the text is only touched in a frame.
    private volatile Status? pending;

    protected override void OnEnable()
    {
        pending = new Status($"Files: {Workspace.Current.ConfigFolder}", FormStyle.FaintText);
        Workspace.Current.Saved += OnSaved;
        Workspace.Current.Edited += OnEdited;
        Workspace.Current.Refused += OnRefused;
        Log.Written += OnLogged;
    }

    protected override void OnDisable()
    {
        Workspace.Current.Saved -= OnSaved;
        Workspace.Current.Edited -= OnEdited;
        Workspace.Current.Refused -= OnRefused;
        Log.Written -= OnLogged;
    }

    protected override void Update()
    {
        if (Interlocked.Exchange(ref pending, null) is { } status && Get<FormText>() is { } line)
        {
            (line.Text, line.Color) = status;
        }
    }

    private void OnSaved(string path) => pending = new Status($"Saved {Workspace.Current.Shorten(path)}", SavedColor);

    private void OnEdited(IReadOnlyCollection<string> names) =>
        pending = new Status($"Not saved: {string.Join(", ", names)}", UnsavedColor);

    private void OnRefused(string why) => pending = new Status(why, ErrorColor);

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            pending = new Status(entry.Message, ErrorColor);
        }
    }

    /// <summary>What the line is to show next.</summary>
    private sealed record Status(string Text, Color Color);
}
