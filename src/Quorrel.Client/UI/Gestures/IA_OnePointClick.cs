namespace Quorrel.Client.UI.Gestures;

/// <summary>A finger has lifted close to where it went down.</summary>
public sealed class IA_OnePointClick() : OnePointAction(InputActionID.IA_ONEPOINT_CLICK);
