using System.Globalization;
using System.Text;
using Quorrel.Client.Core;
using Quorrel.Engine.Input;

namespace Quorrel.Tour;

/// <summary>What each kind of step does.</summary>
internal sealed class TourVerbs(TourPlayer player)
{
    private const string BackToGivenSize = "back";

    private readonly Hand hand = new(player);

    /// <summary>The pixels of the window before the first resize, the size that the tour was given.</summary>
    private Vector2? givenPixels;

    /// <summary>Pixels to the desktop's unit, as the last resize found it.</summary>
    private float pixelsPerUnit = 1;

    public void Perform(TourStep step)
    {
        Action perform = step.Verb switch
        {
            "wait" => () => player.WaitUntil(() => Scene.Find(step.Text) is not null),
            "gone" => () => player.WaitUntil(() => Scene.Find(step.Text) is null),
            "until" => () => player.WaitUntil(() => IsTrue(step)),
            "check" => () => Require(IsTrue(step), "it is not so."),
            "lua" => () => RunLua(step.Text, step),
            "play" => () => player.Pass(Number(step.Text)),
            "click" => () => hand.Hold(Locate(step.Text, step), seconds: 0),
            "hold" => () => hand.Hold(Locate(step.Arguments(2)[0], step), Number(step.Arguments(2)[1])),
            "drag" => () => hand.Drag(Locate(step.Arguments(2)[0], step), Locate(step.Arguments(2)[1], step)),
            "wheel" => () => hand.TurnWheel(Locate(step.Arguments(2)[0], step), Number(step.Arguments(2)[1])),
            "type" => () => InputQueue.Text(step.Text),
            "key" => () => hand.Press(KeyNamed(step.Text)),
            "monkey" => () => new Monkey(player, hand, player.Random).Play(Number(step.Text)),
            "drop" => player.DropConnections ?? throw new TourException("there is no server to drop it."),
            "resize" => () => Resize(step.Text),
            "shot" => () => Shoot(step.Text),
            _ => throw new TourException("there is no such step."),
        };
        perform();
        player.WaitUntil(() => InputQueue.IsIdle);
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new TourException(problem);
        }
    }

    private static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw new TourException($"\"{text}\" is not a number.");

    /// <summary>Pixels, or a share of the window's side, as in <c>50%</c>.</summary>
    private static float Share(string text, int side) =>
        text.EndsWith('%') ? Number(text[..^1]) / 100 * side : Number(text);

    private static Key KeyNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Key key) ? key : throw new TourException("there is no such key.");

    /// <summary>While the scripts are not running, as during a restart, nothing is true of them.</summary>
    private static bool IsTrue(TourStep step) =>
        LuaManager.Instance.CanLoad && RunLua($"return {step.Text}", step) is not (null or false);

    private static object? RunLua(string code, TourStep step)
    {
        Require(LuaManager.Instance.CanLoad, "the scripts are not running.");
        bool hasRun =
            LuaManager.Instance.GetMainState().TryRun(Encoding.UTF8.GetBytes(code), step.Place, out object? result);
        Require(hasRun, "the script failed.");
        return result;
    }

    private Vector2 Locate(string place, TourStep step)
    {
        if (place is ['(', .., ')'])
        {
            return RunLua($"return {place}", step) switch
            {
                Vector2 point => point,
                Vector3 point => point.AsVector2(),
                _ => throw new TourException($"{place} is not a point of the screen."),
            };
        }

        if (place.Split(',') is [string x, string y])
        {
            return new Vector2(Share(x, Screen.Width), Share(y, Screen.Height));
        }

        // One frame more, so that an object that has just been made has been laid out.
        player.WaitUntil(() => Scene.Find(place) is not null);
        player.Frame();
        return ScreenPlaces.Of(Scene.Find(place) ?? throw new TourException("it has gone again."))
            ?? throw new TourException("it is not on the screen.");
    }

    /// <summary>
    /// Waits until the engine has heard of the new size, and has drawn a frame at it. <c>back</c> is the size that
    /// the window had before the tour first resized it.
    /// </summary>
    private void Resize(string size)
    {
        if (size == BackToGivenSize)
        {
            ResizeBack();
            return;
        }

        if (size.Split('x') is not [string width, string height]
            || !int.TryParse(width, CultureInfo.InvariantCulture, out int columns)
            || !int.TryParse(height, CultureInfo.InvariantCulture, out int rows)
            || columns <= 0 || rows <= 0)
        {
            throw new TourException($"\"{size}\" is not a size such as 700x1000, nor \"{BackToGivenSize}\".");
        }

        ResizeTo(columns, rows);
    }

    private void ResizeBack()
    {
        if (givenPixels is Vector2 given)
        {
            ResizeTo((int)MathF.Round(given.X / pixelsPerUnit), (int)MathF.Round(given.Y / pixelsPerUnit));
        }
    }

    private void ResizeTo(int columns, int rows)
    {
        Func<int, int, Vector2> resize =
            player.ResizeWindow ?? throw new TourException("there is no window to resize.");
        givenPixels ??= Screen.Size;
        Vector2 pixels = resize(columns, rows);
        pixelsPerUnit = pixels.X / columns;
        player.WaitUntil(() => Screen.Size == pixels);
        player.Frame();
    }

    private void Shoot(string name)
    {
        player.Frame();
        player.SavePicture(name);
    }
}
