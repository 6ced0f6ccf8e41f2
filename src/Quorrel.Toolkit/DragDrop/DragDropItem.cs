namespace Quorrel.Toolkit.DragDrop;

/// <summary>
/// Lets its object, or a clone of it, be carried above the rest of the interface and put into a
/// <see cref="DragDropContainer"/>. Dropped anywhere else, an item returns home and a clone vanishes.
/// </summary>
public class DragDropItem : Component, IDragHandler
{
    private const int CarrierDepth = 1_000_000;

    private SceneObject? carrier;
    private (Transform? Parent, Vector3 Position, int Index) home;
    private ScrollView? pausedView;
    private bool isLooseClone;

    public bool CloneOnDrag { get; set; }

    /// <summary>The directions in which a drag picks the item up. Others are left to a scroll view around it.</summary>
    public Axes PickUp { get; set; } = Axes.Both;

    public bool IsCarried => carrier is not null;

    void IDragHandler.OnDragStart()
    {
        if (IsCarried || EventCamera.CurrentPointer is not { } pointer || !PicksUp(pointer.TotalDelta))
        {
            return;
        }

        (CloneOnDrag ? Clone() : this).Carry(pointer);
    }

    /// <summary>Runs on a clone when it has been made.</summary>
    protected virtual void OnCloned(SceneObject original)
    {
    }

    /// <summary>Decides what becomes of the item, which is back at home by now.</summary>
    /// <param name="surface">The object under the pointer, if any.</param>
    protected virtual void OnReleased(SceneObject? surface)
    {
        if (surface?.GetInParents<DragDropContainer>() is not { } container)
        {
            return;
        }

        isLooseClone = false;
        CloneOnDrag = false;
        Transform.SetParent(container.Holder.OrNull() ?? container.Transform, keepWorldPlace: false);
        Transform.LocalPosition = Vector3.Zero;
        GetInParents<Arrangement>()?.RequestReposition();
    }

    protected override void OnDisable()
    {
        if (IsCarried)
        {
            // Not at once: the hierarchy must not change while it is being switched off.
            Runtime.Current.Post(() => this.OrNull()?.Drop(null));
        }
    }

    protected override void OnDestroy()
    {
        carrier.OrNull()?.Destroy();
        carrier = null;
        ResumeScrolling();
    }

    private bool PicksUp(Vector2 drag) =>
        (PickUp & (Math.Abs(drag.X) > Math.Abs(drag.Y) ? Axes.Horizontal : Axes.Vertical)) != 0;

    private DragDropItem Clone()
    {
        var clone = SceneObject.Instantiate(Transform.Parent).Get<DragDropItem>()!;
        clone.isLooseClone = true;
        clone.OnCloned(SceneObject);
        return clone;
    }

    private void Carry(Pointer pointer)
    {
        home = (Transform.Parent, Transform.LocalPosition, Transform.SiblingIndex);
        pausedView = GetInParents<ScrollView>() is { Enabled: true } view ? view : null;
        pausedView?.Enabled = false;

        // Without its collider the item does not hide what it is held over.
        Get<Collider>()?.Enabled = false;

        carrier = new SceneObject("Carried", WidgetRoot.Above(SceneObject)?.Transform) { Layer = SceneObject.Layer };
        carrier.Add<Panel>().Depth = CarrierDepth;
        Transform.SetParent(carrier.Transform);

        pointer.Dragged += () => this.OrNull()?.Follow(pointer);
        pointer.Lifted += () => this.OrNull()?.Drop(pointer.Over);
    }

    private void Follow(Pointer pointer)
    {
        if (carrier.Exists())
        {
            Transform.LocalPosition += new Vector3(pointer.DeltaIn(carrier.Transform), 0);
        }
    }

    private void Drop(SceneObject? surface)
    {
        if (carrier is null)
        {
            return;
        }

        var emptied = carrier;
        carrier = null;
        ResumeScrolling();

        // An item whose screen was closed under it goes down with its carrier.
        if (home.Parent.Exists())
        {
            ReturnHome(home.Parent);
            OnReleased(surface);
        }

        emptied.OrNull()?.Destroy();
        if (isLooseClone && IsAlive)
        {
            SceneObject.Destroy();
        }
    }

    private void ReturnHome(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = home.Position;
        Transform.SiblingIndex = home.Index;
        Get<Collider>()?.Enabled = true;
        GetInParents<Arrangement>()?.RequestReposition();
    }

    private void ResumeScrolling()
    {
        pausedView.OrNull()?.Enabled = true;
        pausedView = null;
    }
}
