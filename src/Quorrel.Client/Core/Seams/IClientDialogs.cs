namespace Quorrel.Client.Core.Seams;

/// <summary>
/// The client's own dialogs and texts, for the code below the floor that draws them: the question on leaving the
/// game and the questions of the content update.
/// </summary>
public interface IClientDialogs
{
    /// <summary>The text of a key in the player's language, or the key itself when it has none.</summary>
    string GetString(string key);

    /// <summary>The player's language as the texts number it.</summary>
    int GetLanguage();

    /// <summary>Forgets the texts read so far, so that a change of language or font reads them again.</summary>
    void ForgetTexts();

    void ShowToast(string message);

    /// <summary>Shows a question with one answer, or two; an answer's callback may close the dialog.</summary>
    void Ask(string title, string firstAnswer, Callback<IClosable>? onFirst, string? secondAnswer = null,
        Callback<IClosable>? onSecond = null);
}
