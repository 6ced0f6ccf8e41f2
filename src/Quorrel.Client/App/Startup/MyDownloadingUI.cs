/*
 * Turns elapsed time and the content update's events into one bar and a line of text. The bar has
 * three stretches: 0 to 0.2 creeps with time during the sign-on, 0.2 to 0.9 follows the download
 * counts, and 0.9 to 1 creeps again while the scripts start. Attach subscribes to an update and
 * rewinds the clock; PhaseStep then sets phase and phaseTime, from which Update works out the
 * timed stretches, and Downloading fills the middle one.
 */
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets.Update;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Text;
using static Quorrel.Client.App.Dialogs.LocalizationManager;
using Phase = Quorrel.Client.Assets.Update.DownloadOpenningBundles.Phase;

namespace Quorrel.Client.App.Startup;

/// <summary>The loading screen. It follows the content update's events with a line of text and the bar.</summary>
public sealed class MyDownloadingUI : Component
{
    /// <summary>The part of the bar that stands for the sign-on.</summary>
    public const float PreRate = 0.2f;

    /// <summary>The part of the bar that stands for the start of the scripts.</summary>
    public const float LoginRate = 0.1f;

    private const float DownloadRate = 1 - PreRate - LoginRate;
    private const float SignOnCreepSeconds = 5;
    private const float LoginCreepPerSecond = 0.03f;
    private const float SecondsAtFullDownload = 0.4f;

    public Label infoLabel = null!;
    public LoginProcess loginProcess = null!;

    /// <summary>A tip that only the first start shows.</summary>
    public Label firstDownLoadLabel = null!;

    public Sprite? bansuSprite;

    private Phase phase;
    /// <summary>
    /// Below zero, so that the clamp in Update holds the sign-on's creep at 0 for the first second.
    /// </summary>
    private float phaseTime = -1;
    private DownloadOpenningBundles? downloadBehaviour;

    /// <summary>Shows or hides the screen by its camera.</summary>
    [Exposed]
    public void Show(bool on)
    {
        if (GetInChildren<Camera>() is { } camera)
        {
            camera.Enabled = on;
        }
    }

    /// <summary>Follows an update from its beginning.</summary>
    public void Attach(DownloadOpenningBundles update)
    {
        // A restart can hand over the same update object again, and a second subscription would
        // run each handler twice.
        Detach();
        downloadBehaviour = update;
        update.PhaseStep += PhaseStep;
        update.Downloading += Downloading;
        phase = Phase.Unknown;
        phaseTime = 0;
    }

    protected override void Start()
    {
        if (Preferences.Has(LanguagePreference))
        {
            // A height of zero hides the tip while its object stays active.
            firstDownLoadLabel.Transform.LocalScale = new Vector3(1, 0, 1);
        }
        else
        {
            firstDownLoadLabel.Text = GetString("first_download_tip");
        }

        loginProcess.SetProcess(0);
        infoLabel.Text = GetString("FetchManifest");
    }

    protected override void Update()
    {
        phaseTime += Time.DeltaTime;
        if (phase == Phase.Unknown)
        {
            // Reaches 0.2 after five seconds and waits there; at 2.5 seconds it is 0.5 * 0.2 =
            // 0.1.
            loginProcess.SetProcess(Math.Clamp(phaseTime / SignOnCreepSeconds, 0, 1) * PreRate);
        }
        else if (phase == Phase.DownloadSuccess)
        {
            // Starts at 0.9 and, at 0.03 a second, is full after about 3.3 seconds, where the cap
            // holds it.
            loginProcess.SetProcess(Math.Min(1, 1 - LoginRate + (phaseTime * LoginCreepPerSecond)));
            if (phaseTime > SecondsAtFullDownload)
            {
                infoLabel.Text = GetString("login_game");
            }
        }
    }

    /// <summary>
    /// The update can outlive this screen and would go on calling its handlers.
    /// </summary>
    protected override void OnDestroy() => Detach();

    private void Detach()
    {
        if (downloadBehaviour is not null)
        {
            downloadBehaviour.PhaseStep -= PhaseStep;
            downloadBehaviour.Downloading -= Downloading;
        }
    }

    private void PhaseStep(Phase next, string? info)
    {
        // A phase reported again keeps its clock, so the creep after the download does not start
        // over.
        if (next != phase)
        {
            phase = next;
            phaseTime = 0;
        }

        switch (next)
        {
            case Phase.ManifestSuccess:
                infoLabel.Text = GetString("ManifestSuccess");
                break;
            case Phase.ManifestFail:
                infoLabel.Text = GetString("ManifestFail");
                Logger.LogError(info);
                UICommon.ShowMessageBox(GetString("ManifestFail"), GetString("ok"), _ => Lua.QuitGame());
                break;
            case Phase.DownloadSuccess:
                bool arabic = GetLanguage() == (int)SystemLanguage.Arabic;
                infoLabel.Text = GetString("downloading") + (arabic ? ": %100" : ": 100%");
                loginProcess.SetProcess(1 - LoginRate);
                break;
            case Phase.Exception:
                infoLabel.Text = info ?? "";
                break;
        }
    }

    private void Downloading(int downloaded, int required, string bundle, uint priority)
    {
        if (required > 0)
        {
            // At 30 of 60 this is 0.2 + 0.7 * 30 / 60 = 0.55. The float factor comes first, so the
            // division keeps its fraction.
            loginProcess.SetProcess(PreRate + (DownloadRate * downloaded / required));
        }

        infoLabel.Text = FormattableString.Invariant($"{GetString("downloading")}: {downloaded} / {required}");
    }
}
