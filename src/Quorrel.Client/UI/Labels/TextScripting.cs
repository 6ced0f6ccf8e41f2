using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Client.UI.Labels;

/// <summary>What scripts need of the text components beyond their members. A callback replaces any before it.</summary>
public static class TextScripting
{
    [Exposed]
    public static void SetOnSubmit(this TextInput input, Action? callback) => input.Submitted.Set(callback);

    [Exposed]
    public static void SetOnChange(this TextInput input, Action? callback) => input.Changed.Set(callback);

    [Exposed]
    public static void SetOnFinished(this Typewriter writer, Action? callback) => writer.Finished.Set(callback);

    /// <summary>Whether a text has letters that need the right-to-left conversion, as another player's may.</summary>
    [Exposed(On = typeof(Label))]
    public static bool HasRightToLeft(string text) => RightToLeftConverter.IsNeededFor(text);
}
