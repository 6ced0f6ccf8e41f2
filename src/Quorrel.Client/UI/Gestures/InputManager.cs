using Quorrel.Engine.Input;
using Quorrel.Toolkit.Events;

namespace Quorrel.Client.UI.Gestures;

/// <summary>Turns the touches that miss the interface into gestures for the world views, once a frame.</summary>
public sealed class InputManager : Component
{
    /// <summary>The squared distance, in pixels, from which a finger drags instead of tapping.</summary>
    private const float touchDragThreshold = 1600;

    /// <summary>The move in a frame, in pixels, up to which a resting finger only trembles.</summary>
    private const float Tremble = 1;

    /// <summary>Whether gestures are recognised over the interface too.</summary>
    public bool penetrateThrough;

    private readonly IA_OnePointPress press = new();
    private readonly IA_OnePointClick click = new();
    private readonly IA_OnePointDoubleClick doubleClick = new();
    private readonly IA_OnePointDrag drag = new();
    private readonly IA_OnePointDragExit dragExit = new();
    private readonly IA_TwoPointDrag twoPointDrag = new();
    private readonly IA_TwoPointDragExit twoPointDragExit = new();
    private bool isTouchMoved;
    private bool isTwoTouchMoved;

    public static InputManager? Instance => Singleton<InputManager>.Instance;

    [NotStored]
    public InputHandler? inputHandler { get; set; }

    /// <summary>Switching this off suspends recognition.</summary>
    public bool msfocus { get; set; } = true;

    /// <summary>Where the last finger went down.</summary>
    public Vector2 PressPos { get; private set; }

    protected override void Start() => Singleton<InputManager>.Instance = this;

    protected override void Update()
    {
        if (inputHandler is null || !msfocus || (EventCamera.IsOverInterface && !penetrateThrough))
        {
            return;
        }

        switch (Touches.All)
        {
            case [var only]:
                RecogniseOne(only);
                break;
            case [var first, var second]:
                RecogniseTwo(first, second);
                break;
            case [_, _, _]:
                Hand(new IA_ShowDebugTool());
                break;
        }
    }

    private bool IsNearPress(Touch touch) => Vector2.DistanceSquared(touch.Position, PressPos) < touchDragThreshold;

    private void RecogniseOne(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                PressPos = touch.Position;
                Hand(press, touch);
                break;
            case TouchPhase.Moved when isTouchMoved || !IsNearPress(touch):
                isTouchMoved = true;
                (drag.deltaPos, drag.deltaTime) = (touch.Delta, Time.RealDeltaTime);
                Hand(drag, touch);
                break;
            // A touch that the system takes away ends its drag like a lifted finger, or the next tap would count as
            // part of it; a tap that it takes away is no click.
            case TouchPhase.Ended or TouchPhase.Canceled when isTouchMoved:
                isTouchMoved = false;
                Hand(dragExit, touch);
                break;
            case TouchPhase.Ended:
                RecogniseTap(touch);
                break;
        }
    }

    private void RecogniseTap(Touch touch)
    {
        var isNear = IsNearPress(touch);
        if (isNear && touch.TapCount is 1 or > 2)
        {
            Hand(click, touch);
        }

        if (touch.TapCount == 2 || (isNear && touch.TapCount > 2))
        {
            Hand(doubleClick, touch);
        }
    }

    private void RecogniseTwo(Touch first, Touch second)
    {
        if (first.IsOver || second.IsOver)
        {
            if (isTwoTouchMoved)
            {
                isTwoTouchMoved = false;
                Hand(twoPointDragExit, first, second);
            }
        }
        else if ((first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            && Math.Max(first.Delta.Length(), second.Delta.Length()) > Tremble)
        {
            isTwoTouchMoved = true;
            (twoPointDrag.deltaPos0, twoPointDrag.deltaTime0) = (first.Delta, Time.RealDeltaTime);
            (twoPointDrag.deltaPos1, twoPointDrag.deltaTime1) = (second.Delta, Time.RealDeltaTime);
            Hand(twoPointDrag, first, second);
        }
    }

    private void Hand(OnePointAction action, Touch touch)
    {
        action.pos = touch.Position;
        Hand(action);
    }

    private void Hand(TwoPointAction action, Touch first, Touch second)
    {
        (action.pos0, action.pos1) = (first.Position, second.Position);
        Hand(action);
    }

    private void Hand(InputAction action)
    {
        action.used = false;
        inputHandler?.AddInputAction(action);
    }
}
