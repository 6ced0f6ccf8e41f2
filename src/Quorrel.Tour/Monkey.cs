/*
 * Plays random input until the given span of Time.RealNow has passed. Each round queues one
 * action, directly or through the hand, then runs a frame, which follows up the events left
 * queued, and pauses for less than 0.4 seconds.
 */
using Quorrel.Engine.Input;
using Quorrel.Engine.Physics;

namespace Quorrel.Tour;

/// <summary>A restless player with no plan, who taps, drags, zooms and types at random.</summary>
internal sealed class Monkey(TourPlayer player, Hand hand, Random random)
{
    private const float LongestPause = 0.4f;

    /// <summary>
    /// Includes unclosed markup, right-to-left text and a lone surrogate, which is not valid UTF-16
    /// by itself.
    /// </summary>
    private static readonly string[] Texts = ["hello ", "[b][url=x]", "مرحبا 12", "城市", "👍🏽", "\ud83d", "\n"];
    private static readonly Key[] Keys = [Key.Enter, Key.Backspace, Key.Left, Key.Home, Key.Escape, Key.Delete];

    public void Play(float seconds)
    {
        // The time is checked only between rounds, so the last action and its pause can run past
        // the end.
        for (float end = Time.RealNow + seconds; Time.RealNow < end;)
        {
            Act();
            player.Frame();
            player.Pass(random.NextSingle() * LongestPause);
        }
    }

    private void Act()
    {
        // Out of ten draws, five tap, one holds for under a second, two drag, one turns the wheel
        // and one types.
        switch (random.Next(10))
        {
            case < 5:
                hand.Hold(SomePlace(), seconds: 0);
                break;
            case 5:
                hand.Hold(SomePlace(), random.NextSingle());
                break;
            case 6 or 7:
                hand.Drag(SomePlace(), SomePlace());
                break;
            case 8:
                // The upper bound is exclusive, so this gives -6 to 6 notches, zero included.
                hand.TurnWheel(Anywhere(), random.Next(-6, 7));
                break;
            default:
                InputQueue.Text(Texts[random.Next(Texts.Length)]);
                hand.Press(Keys[random.Next(Keys.Length)]);
                break;
        }
    }

    /// <summary>As often as not on something that takes touches, since most of a screen does not.</summary>
    private Vector2 SomePlace()
    {
        List<Collider> targets = Scene.FindAll<Collider>();
        // Falls back to any point when there are no colliders or the chosen one yields no screen
        // place.
        return targets.Count > 0 && random.Next(2) == 0
            ? ScreenPlaces.Of(targets[random.Next(targets.Count)].SceneObject) ?? Anywhere()
            : Anywhere();
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
}
