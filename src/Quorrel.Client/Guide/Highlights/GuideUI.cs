using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;

namespace Guide;

/// <summary>Builds the highlights of one kind of step.</summary>
public abstract class GuideUI
{
    private const int Margin = 10;

    /// <summary>Where the guide's camera sees the middle of a target, and its collider's size with a margin.</summary>
    public static (Vector3 Position, int Width, int Height) CaculateTargetPosSize(SceneObject? target)
    {
        if (!target.Exists())
        {
            return default;
        }

        if (EventCamera.CameraFor(target) is not { } camera || GuideManager.Instance.uiCamera.OrNull() is not { } own)
        {
            Utils.LogWarning("targetCamera is null.");
            return default;
        }

        var box = target.Get<BoxCollider>();
        var middle = target.Transform.TransformPoint(box?.Center ?? Vector3.Zero);
        var position = own.ScreenToWorld(camera.WorldToScreen(middle)) with { Z = 0 };
        return box is null ? (position, 0, 0) : (position, (int)box.Size.X + Margin, (int)box.Size.Y + Margin);
    }

    /// <summary>The highlight for the caller to show; none where the scripts show something themselves.</summary>
    public abstract SceneObject? GenerateGuideUI(GuideItem item);
}
