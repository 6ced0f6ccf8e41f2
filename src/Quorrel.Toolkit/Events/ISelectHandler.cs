namespace Quorrel.Toolkit.Events;

/// <summary>A component that hears its object gaining and losing the keyboard.</summary>
public interface ISelectHandler
{
    void OnSelect(bool isSelected);
}
