using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Text;

namespace Guide;

/// <summary>Builds a frame around the object that is to be dragged. It stays where that object was.</summary>
public sealed class DragGuideUIImp : GuideUI
{
    private const string FrameResource = "GuideUI_Arrow";
    private const int FrameMargin = 10;

    public override SceneObject GenerateGuideUI(GuideItem item)
    {
        var (position, width, height) = CaculateTargetPosSize(((DragGuideItem)item).FromObj);
        var frame = GuideTemplates.InstantiateBuiltIn(FrameResource);
        frame.Get<Sprite>()?.SetSize(width + FrameMargin, height + FrameMargin);
        frame.Transform.Position = position;
        if (frame.GetInChildren<Label>(includeInactive: true) is { } tip)
        {
            tip.Text = item.TipString;
            tip.SceneObject.SetActive(item.TipString.Length > 0);
        }

        return frame;
    }
}
