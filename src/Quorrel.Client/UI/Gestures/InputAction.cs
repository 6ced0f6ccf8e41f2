namespace Quorrel.Client.UI.Gestures;

/// <summary>One recognised gesture. Records are reused, so a handler must not keep one.</summary>
public abstract class InputAction(InputActionID kind)
{
    /// <summary>The <see cref="InputActionID"/> as a number.</summary>
    public readonly int id = (int)kind;

    /// <summary>For a handler to mark a gesture that it has acted on.</summary>
    public bool used;
}
