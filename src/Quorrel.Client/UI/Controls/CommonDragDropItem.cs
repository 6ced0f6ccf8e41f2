using Quorrel.Toolkit.DragDrop;
using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Scrolling;

namespace Quorrel.Client.UI.Controls;

/// <summary>A drag-drop item that moves nothing itself: it tells a script what was dropped where.</summary>
public sealed class CommonDragDropItem : DragDropItem
{
    [Exposed]
    public ScrollView? scrollView;

    [Exposed]
    public Table? tableView;

    [Exposed]
    public Grid? gridView;

    /// <summary>The component whose script hears "OnDragDropRelease".</summary>
    [Exposed]
    public LuaBehaviour? main;

    private SceneObject? mOriginalGo;

    protected override void OnCloned(SceneObject original) => mOriginalGo = original;

    protected override void OnReleased(SceneObject? surface)
    {
        if (!CloneOnDrag)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.SetActive(false);
        if (surface?.GetInParents<DragDropContainer>() is { } container)
        {
            main.OrNull()?.LuaTable?.CallMethod("OnDragDropRelease", mOriginalGo.OrNull(), container);
        }

        scrollView.OrNull()?.Enabled = true;
        tableView.OrNull()?.RequestReposition();
        gridView.OrNull()?.RequestReposition();
    }

    /// <summary>Being disabled does not end the drag.</summary>
    protected override void OnDisable()
    {
    }
}
