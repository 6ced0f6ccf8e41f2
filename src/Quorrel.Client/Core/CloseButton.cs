namespace Quorrel.Client.Core;

/// <summary>A <see cref="ClickButton"/> that scripts can find by its own type.</summary>
[Exposed]
public sealed class CloseButton : ClickButton;
