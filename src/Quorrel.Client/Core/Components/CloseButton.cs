namespace Quorrel.Client.Core.Components;

/// <summary>A <see cref="ClickButton"/> that scripts can find by its own type.</summary>
[Exposed]
public sealed class CloseButton : ClickButton;
