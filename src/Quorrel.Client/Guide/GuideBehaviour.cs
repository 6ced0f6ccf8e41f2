namespace Guide;

/// <summary>The host of a guide: its routines run on this component, and its highlights hang below it.</summary>
public sealed class GuideBehaviour : Component;
