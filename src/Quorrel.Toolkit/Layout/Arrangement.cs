namespace Quorrel.Toolkit.Layout;

/// <summary>Lays out the children of its object: once when it starts, and again on request.</summary>
public abstract class Arrangement : Component
{
    private bool isDue = true;

    /// <summary>Whether hidden children give up their places.</summary>
    public bool SkipsHidden { get; set; }

    /// <summary>The children that take a place, in their order.</summary>
    public List<Transform> GetChildList() =>
        [.. Transform.Children.ToArray().Where(child => !SkipsHidden || child.SceneObject.IsActiveSelf)];

    /// <summary>Lays the children out at once.</summary>
    public void Reposition()
    {
        isDue = false;
        Arrange(GetChildList());
    }

    /// <summary>Lays the children out before this frame is drawn, when its other changes have been made.</summary>
    public void RequestReposition() => isDue = true;

    protected static void Place(Transform child, Vector2 position) =>
        child.LocalPosition = new Vector3(position, child.LocalPosition.Z);

    protected abstract void Arrange(List<Transform> children);

    protected override void LateUpdate()
    {
        if (isDue)
        {
            Reposition();
        }
    }
}
