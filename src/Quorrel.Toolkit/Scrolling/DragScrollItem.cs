namespace Quorrel.Toolkit.Scrolling;

/// <summary>Passes the presses, drags and wheel turns on its object to a scroll view.</summary>
public sealed class DragScrollItem : Component, IPressHandler, IScrollHandler
{
    /// <summary>The view to scroll; by default the nearest one above.</summary>
    public ScrollView? ScrollView { get; set; }

    private ScrollView? View =>
        (ScrollView.OrNull() ?? GetInParents<ScrollView>()) is { Enabled: true } view ? view : null;

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown && View is { } view && EventCamera.CurrentPointer is { } pointer)
        {
            view.Follow(pointer);
        }

        ToolkitHost.Current.OnScrollViewTouched();
    }

    void IScrollHandler.OnScroll(float notches) => View?.Scroll(notches);
}
