/*
 * Numbers the gestures; InputAction casts its kind to an int id, so the values must stay distinct.
 */
namespace Quorrel.Client.UI.Gestures;

/// <summary>The kinds of gesture.</summary>
public enum InputActionID
{
    IA_NONE = 0,
    IA_ONEPOINT_CLICK = 1,
    IA_ONEPOINT_DOUBLECLICK = 2,
    IA_ONEPOINT_DRAG = 3,
    IA_ONEPOINT_DRAG_EXIT = 4,
    IA_ONEPOINT_PRESS = 5,
    IA_TWOPOINT_CLICK = 10,
    IA_TWOPOINT_DOUBLECLICK = 11,
    IA_TWOPOINT_DRAG = 12,
    IA_TWOPOINT_DRAG_EXIT = 13,
    /// <summary>
    /// Sent again in each frame that InputManager sees exactly three touches, whatever their phase.
    /// </summary>
    IA_THREE_CLICK = 14,
}
