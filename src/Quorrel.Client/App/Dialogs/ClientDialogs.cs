/*
 * Implements the core's dialog interface by passing each call straight to LocalizationManager or
 * UICommon, keeping no state of its own.
 */
using Quorrel.Client.Core.Seams;

namespace Quorrel.Client.App.Dialogs;

/// <summary>Lends the floors below the dialogs and texts of this one.</summary>
internal sealed class ClientDialogs : IClientDialogs
{
    public string GetString(string key) => LocalizationManager.GetString(key);

    public int GetLanguage() => LocalizationManager.GetLanguage();

    public void ForgetTexts() => LocalizationManager.Clear();

    public void ShowToast(string message) => UICommon.ShowToast(message);

    /// <summary>
    /// Neither answer closes the box by itself: the callback must close the IClosable it receives.
    /// </summary>
    public void Ask(string title, string firstAnswer, Callback<IClosable>? onFirst, string? secondAnswer = null,
        Callback<IClosable>? onSecond = null) =>
        UICommon.ShowMessageBox(title, firstAnswer, onFirst, secondAnswer, onSecond);
}
