namespace Quorrel.Client.Terrain;

/// <summary>Fades a grid overlay in, holds it and fades it out again.</summary>
/// <param name="setColor">Given the strength, 0 to 1, whenever it changes.</param>
/// <param name="setShown">Told when the overlay appears and when it has gone.</param>
public sealed class OverlayFade(Action<float> setColor, Action<bool> setShown)
{
    /// <summary>The showing time of an overlay that stays until <see cref="FadeOut"/>.</summary>
    public const float UntilSwitchedOff = -1;

    /// <summary>The showing time of the flash that tells the player of the map's border.</summary>
    public const float BorderFlashSeconds = 0.2f;

    private const float FadingTime = 0.3f;
    private const float MinStrength = 0.1f;
    private const float MaxAlpha = 0.6f;

    private float timeLeft;
    private float showingTime;

    public OverlayStatus Status { get; private set; }

    /// <summary>The alpha with which an overlay of some strength is drawn.</summary>
    public static float AlphaOf(float strength) => Math.Max(strength, MinStrength) * MaxAlpha;

    /// <summary>The colour of the green grids, on the world map and the battlefield, at some strength.</summary>
    public static Color GreenOf(float strength) => new(0.3882353f, 0.9254902f, 0.1764706f, AlphaOf(strength));

    /// <summary>Shows the overlay; a showing time of zero or less lasts until <see cref="FadeOut"/>.</summary>
    public void FadeIn(float showingTime)
    {
        // Re-armed even while shown, so that pushing against the map's border keeps the grid up.
        this.showingTime = showingTime;
        if (Status is OverlayStatus.Hiding or OverlayStatus.FadeOut)
        {
            (Status, timeLeft) = (OverlayStatus.FadeIn, FadingTime);
            setColor(0);
            setShown(true);
        }
    }

    public void FadeOut()
    {
        if (Status is OverlayStatus.FadeIn or OverlayStatus.Showing)
        {
            (Status, timeLeft) = (OverlayStatus.FadeOut, FadingTime);
        }
    }

    /// <summary>Takes the overlay away at once.</summary>
    public void Hide()
    {
        Status = OverlayStatus.Hiding;
        setShown(false);
    }

    public void Advance(float deltaTime)
    {
        switch (Status)
        {
            case OverlayStatus.FadeIn:
                AdvanceFadeIn(deltaTime);
                break;
            case OverlayStatus.Showing when showingTime > 0:
                AdvanceShowing(deltaTime);
                break;
            case OverlayStatus.FadeOut:
                AdvanceFadeOut(deltaTime);
                break;
        }
    }

    private void AdvanceFadeIn(float deltaTime)
    {
        timeLeft = Math.Max(timeLeft - deltaTime, 0);
        setColor(1 - (timeLeft / FadingTime));
        if (timeLeft == 0)
        {
            Status = OverlayStatus.Showing;
        }
    }

    private void AdvanceShowing(float deltaTime)
    {
        showingTime -= deltaTime;
        if (showingTime <= 0)
        {
            FadeOut();
        }
    }

    private void AdvanceFadeOut(float deltaTime)
    {
        timeLeft -= deltaTime;
        if (timeLeft > 0)
        {
            setColor(timeLeft / FadingTime);
        }
        else
        {
            Hide();
        }
    }
}
