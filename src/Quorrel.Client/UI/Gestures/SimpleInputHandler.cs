/*
 * Turns each gesture that arrives while this handler is attached into a call of a script function
 * by name, with positions flattened into plain numbers.
 */
namespace Quorrel.Client.UI.Gestures;

/// <summary>Passes the gestures of the <see cref="InputManager"/> on its object to its script.</summary>
public sealed class SimpleInputHandler : LuaBehaviour, InputHandler
{
    /// <summary>
    /// Without an InputManager on the object this does nothing; false clears the manager's handler,
    /// so that gestures stop reaching the script.
    /// </summary>
    [Exposed]
    public void AttachInput(bool isAttached) => Get<InputManager>()?.inputHandler = isAttached ? this : null;

    public void AddInputAction(InputAction action)
    {
        // A kind of action with no case here is dropped silently.
        switch (action)
        {
            case IA_OnePointPress press:
                CallMethod("Press", press.pos.X, press.pos.Y);
                break;
            case IA_OnePointClick click:
                CallMethod("Click", click.pos.X, click.pos.Y);
                break;
            case IA_OnePointDrag drag:
                CallMethod("Drag", drag.pos.X, drag.pos.Y);
                break;
            case IA_OnePointDragExit:
                CallMethod("DragExit");
                break;
            case IA_TwoPointClick:
                CallMethod("Click2");
                break;
            // Four numbers reach the script: x and y of pos0, then of pos1.
            case IA_TwoPointDrag drag:
                CallMethod("Drag2", drag.pos0.X, drag.pos0.Y, drag.pos1.X, drag.pos1.Y);
                break;
            case IA_TwoPointDragExit:
                CallMethod("DragExit2");
                break;
        }
    }

    protected override void Start()
    {
        base.Start();
        AttachInput(true);
    }
}
