namespace Quorrel.Client.UI.Gestures;

/// <summary>Two fingers have tapped. Touches never produce it.</summary>
public sealed class IA_TwoPointClick() : TwoPointAction(InputActionID.IA_TWOPOINT_CLICK);
