namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears its object being clicked or tapped.</summary>
public interface IClickHandler
{
    void OnClick();
}
