namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears a pointer going down on its object, and that pointer lifting anywhere.</summary>
public interface IPressHandler
{
    void OnPress(bool isDown);
}
