namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears the mouse wheel over its object.</summary>
public interface IScrollHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnScroll(float notches);
}
