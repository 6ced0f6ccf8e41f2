namespace Quorrel.Client.UI.Gestures;

/// <summary>A finger has gone down.</summary>
public sealed class IA_OnePointPress() : OnePointAction(InputActionID.IA_ONEPOINT_PRESS);
