using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;

namespace Guide;

/// <summary>Points at a building. The scripts pick buildings themselves, so it is they who report the click.</summary>
public sealed class BuildingClickGuideItem : ClickGuideItem
{
    public override string Description() => $"Click building: {TargetPath}";

    public override void StopGuide()
    {
        base.StopGuide();
        RemoveListeners<BuildingClickListener>(TargetObject);
    }

    /// <summary>To the toolkit, a click on a building that no event camera sees is a click on nothing.</summary>
    internal override bool IsHitBy(SceneObject? clicked) =>
        base.IsHitBy(clicked) || (clicked is null && IsUnderPointer());

    protected override bool IsUsable(SceneObject target) => true;

    protected override void ListenTo(SceneObject target)
    {
        Utils.Log($"find targetObj: {target.Name}  path: {TargetPath} disable colliders. ");
        target.GetOrAdd<BuildingClickListener>();
        GuideScripts.SelectCityBuilding(target);
    }

    private bool IsUnderPointer() =>
        TargetObject.OrNull()?.Get<Collider>() is { } collider
        && EventCamera.CurrentPointer is { } pointer
        && EventCamera.CameraFor(collider.SceneObject) is { } camera
        && collider.Raycast(camera.ScreenRay(pointer.Position), out _);
}
