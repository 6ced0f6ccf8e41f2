namespace Quorrel.Client.UI.Gestures;

/// <summary>A finger has tapped again in quick succession.</summary>
public sealed class IA_OnePointDoubleClick() : OnePointAction(InputActionID.IA_ONEPOINT_DOUBLECLICK);
