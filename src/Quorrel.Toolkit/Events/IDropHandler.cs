namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears other objects being dragged across its own and dropped on it.</summary>
public interface IDropHandler
{
    void OnDrop(SceneObject dragged);

    void OnDragOver(SceneObject dragged)
    {
    }

    void OnDragOut(SceneObject dragged)
    {
    }
}
