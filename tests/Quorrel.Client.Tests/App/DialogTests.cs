/*
 * Checks the dialogs, toasts, texts and progress bar of the login scene. The constructor launches
 * the scene against a web peer that is given no answer here, and waits for its first request, so
 * each test starts while the sign-on is under way. The tests then open things through UICommon,
 * let frames or seconds pass, and look at the objects in the scene.
 */
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Tests.App.Support;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.Tests.App;

public sealed class DialogTests : LoginSceneTest
{
    private readonly WebPeer silent = new();

    public DialogTests()
    {
        Launch(silent.Url);
        RunUntil(() => silent.Requests.Count > 0);
    }

    /// <summary>
    /// The first dialog has z 0 and depth 100, and each one above adds 10 and 1. Closing the first
    /// of three frees every place, so the next gets 0 and 100; closing the third frees only its
    /// own, 20 and 102.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(2, 20, 102)]
    public void Closing_a_dialog_closes_those_above_and_frees_their_places(int closed, float nextZ, float nextDepth)
    {
        MessageBox[] dialogs = [Open(), Open(), Open()];
        dialogs[closed].Close();
        Engine.Step();
        MessageBox next = Open();

        Assert.Equal(dialogs[..closed], dialogs.Where(dialog => dialog.IsAlive));
        Assert.Equal((nextZ, nextDepth), (next.Transform.Position.Z, next.uiCamera!.Depth));
    }

    [Fact]
    public void A_dialog_that_goes_with_its_scene_leaves_the_stack()
    {
        // The object is destroyed without a call to Close, so the stack has to notice by itself.
        Open().SceneObject.DestroyNow();

        Assert.Empty(UICommon.messageBoxStack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_outside_closes_only_a_dialog_that_allows_it(bool allowed)
    {
        MessageBox dialog = Open();
        dialog.outSideClosed = allowed;
        EventCamera.Click(dialog.Transform.Find("Mask")!.SceneObject);
        Engine.Step();

        Assert.Equal(!allowed, dialog.IsAlive);
    }

    [Fact]
    public void A_countdown_hides_itself_and_the_dialog_stays()
    {
        MessageBox dialog = UICommon.ShowMessageBox("Title", "OK", null, timeDuration: 2);
        Engine.RunFor(1.5f);
        // Half a second is left of the two, and the label rounds it up to one.
        Assert.Equal("00:00:01", dialog.timerLabel!.Text);

        Engine.RunFor(1);
        Assert.False(dialog.timerLabel.SceneObject.IsActiveSelf);
        Assert.Same(dialog, Dialog);
    }

    [Fact]
    public void A_toast_stays_a_moment_and_removes_itself()
    {
        UICommon.ShowToast("News");
        Engine.RunFor(1.5f);
        ToastUI toast = Scene.FindFirst<ToastUI>()!;
        Assert.Equal(("News", Vector3.One), (toast.label.Text, toast.tweenScale.Transform.LocalScale));

        // At 1.5 seconds the toast was still at full size; at 2 it has to be gone.
        Engine.RunFor(0.5f);
        Assert.False(toast.IsAlive);
    }

    /// <summary>
    /// Number and text fall back separately: Hebrew and German keep their own numbers, 17 and 15,
    /// and show the English text. A region, as in "de-AT", does not get in the way.
    /// </summary>
    [Theory]
    [InlineData("zh", 40, "重试")]
    [InlineData("ar-EG", 1, "إعادة المحاولة")]
    [InlineData("he", 17, "Retry")]
    [InlineData("de-AT", 15, "Retry")]
    public void Texts_follow_the_language_and_fall_back_to_English(string tag, int language, string retry)
    {
        Engine.Device.SystemLanguage = tag;
        // Drops what was looked up for the earlier language, so that the new tag is read.
        LocalizationManager.Clear();

        Assert.Equal(
            (retry, ""), (LocalizationManager.GetString("retry"), LocalizationManager.GetString("no such key")));
        Assert.Equal((language, language == 1), (LocalizationManager.GetLanguage(), Label.Arabic));
    }

    [Fact]
    public void The_bar_creeps_to_a_fifth_while_the_sign_on_lasts()
    {
        LoginProcess bar = Scene.FindFirst<LoginProcess>()!;
        Engine.RunFor(8);

        Assert.Equal(bar.processContainer.Width / 5, bar.processUI.Width);
        // The light has to lie within the filled part of the bar, at least one unit from where it
        // begins.
        Assert.InRange(
            bar.processLight.LocalPosition.X - bar.processUI.Transform.LocalPosition.X, 1, bar.processUI.Width);
    }

    public override void Dispose()
    {
        silent.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each call adds a dialog on top of the stack and does not reuse an open one, which the test
    /// of places relies on.
    /// </summary>
    private static MessageBox Open() => UICommon.ShowMessageBox("Title", "OK", null);
}
