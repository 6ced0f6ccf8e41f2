namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears its object being dragged.</summary>
public interface IDragHandler
{
    void OnDragStart()
    {
    }

    /// <param name="delta">The pointer's move, in screen pixels.</param>
    void OnDrag(Vector2 delta)
    {
    }

    void OnDragEnd()
    {
    }
}
