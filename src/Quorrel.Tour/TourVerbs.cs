using System.Globalization;
using System.Text;
using Quorrel.Client.Core;
using Quorrel.Engine.Input;

namespace Quorrel.Tour;

/// <summary>What each kind of step does. Input goes through the same queue as a window's.</summary>
internal sealed class TourVerbs(TourPlayer player)
{
    private const int DragFrames = 12;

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
            "click" => () => Hold(Locate(step.Text), seconds: 0),
            "hold" => () => Hold(Locate(step.Arguments(2)[0]), Number(step.Arguments(2)[1])),
            "drag" => () => Drag(Locate(step.Arguments(2)[0]), Locate(step.Arguments(2)[1])),
            "wheel" => () => TurnWheel(Locate(step.Arguments(2)[0]), Number(step.Arguments(2)[1])),
            "type" => () => InputQueue.Text(step.Text),
            "key" => () => PressKey(step.Text),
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

    private static void PressKey(string name)
    {
        Require(Enum.TryParse(name, ignoreCase: true, out Key key), "there is no such key.");
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
    }

    private static void TurnWheel(Vector2 place, float notches)
    {
        InputQueue.MouseMove(place);
        InputQueue.Wheel(notches);
    }

    private Vector2 Locate(string place)
    {
        if (place.Split(',') is [string x, string y])
        {
            return new Vector2(Number(x), Number(y));
        }

        // One frame more, so that an object that has just been made has been laid out.
        player.WaitUntil(() => Scene.Find(place) is not null);
        player.Frame();
        return ScreenPlaces.Of(Scene.Find(place) ?? throw new TourException("it has gone again."));
    }

    private void Hold(Vector2 place, float seconds)
    {
        InputQueue.MouseDown(place);
        player.Frame();
        player.Pass(seconds);
        InputQueue.MouseUp(place);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseDown(from);
        player.Frame();
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            InputQueue.MouseMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
            player.Frame();
        }

        InputQueue.MouseUp(to);
    }

    private void Shoot(string name)
    {
        player.Frame();
        player.SavePicture(name);
    }
}
