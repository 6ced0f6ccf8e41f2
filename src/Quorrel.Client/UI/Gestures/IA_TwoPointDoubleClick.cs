namespace Quorrel.Client.UI.Gestures;

/// <summary>Two fingers have tapped twice. Touches never produce it.</summary>
public sealed class IA_TwoPointDoubleClick() : TwoPointAction(InputActionID.IA_TWOPOINT_DOUBLECLICK);
