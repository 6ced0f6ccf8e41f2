namespace Quorrel.Engine.Input;

/// <summary>One step of typing: a key that was pressed or repeated, or else a piece of text that was entered.</summary>
public readonly record struct KeyStroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);
