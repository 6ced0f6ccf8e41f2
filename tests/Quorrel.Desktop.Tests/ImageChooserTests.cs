/*
 * Asks for a picture where the dialog program is missing, and checks that the player gets one
 * message and no picture file appears.
 */
using Quorrel.Desktop.Platform;
using static SDL.SDL3;

namespace Quorrel.Desktop.Tests;

public sealed class ImageChooserTests : EngineTest
{
    [Fact]
    public void Without_a_dialog_program_the_player_is_told_which_would_serve_and_no_picture_is_made()
    {
        // The test is skipped where the program is on the PATH, since a real dialog would wait for
        // a person.
        bool hasDialogProgram = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(folder => File.Exists(Path.Combine(folder, ImageChooser.DialogProgram)));
        Assert.SkipWhen(hasDialogProgram, $"{ImageChooser.DialogProgram} is installed here, and would open.");
        List<string> told = [];
        // The hint ties SDL to this one driver, so no other kind of dialog can open instead.
        SDL_SetHint(SDL_HINT_FILE_DIALOG_DRIVER, ImageChooser.DialogProgram);

        new ImageChooser(showsDialog: true, told.Add).GetLocalImagePath("Chooser", "OnReceiveImagePath");
        Engine.RunUntil(() => told.Count > 0);

        Assert.Contains($"Install {ImageChooser.DialogProgram}", Assert.Single(told), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Application.PersistentDataFolder, "*picture*"));
    }
}
