namespace Quorrel.Engine.Input;

/// <summary>The keys that were held while another was pressed.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of the system's shortcuts: Control, or Command on a Mac.</summary>
    Control = 2,

    Alt = 4,
}
