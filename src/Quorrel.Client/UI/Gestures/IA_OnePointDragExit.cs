namespace Quorrel.Client.UI.Gestures;

/// <summary>A dragging finger has lifted.</summary>
public sealed class IA_OnePointDragExit() : OnePointAction(InputActionID.IA_ONEPOINT_DRAG_EXIT);
