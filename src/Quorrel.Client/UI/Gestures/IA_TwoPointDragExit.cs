namespace Quorrel.Client.UI.Gestures;

/// <summary>One of two dragging fingers has lifted.</summary>
public sealed class IA_TwoPointDragExit() : TwoPointAction(InputActionID.IA_TWOPOINT_DRAG_EXIT);
