namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears the mouse entering and leaving its object.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
