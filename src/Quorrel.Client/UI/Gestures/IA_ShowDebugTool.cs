namespace Quorrel.Client.UI.Gestures;

/// <summary>Three fingers are down.</summary>
public sealed class IA_ShowDebugTool() : InputAction(InputActionID.IA_THREE_CLICK);
