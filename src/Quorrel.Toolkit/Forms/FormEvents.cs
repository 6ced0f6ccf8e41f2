namespace Quorrel.Toolkit.Forms;

/// <summary>Lets code ask where forms are and act on them as a pointer would.</summary>
public static class FormEvents
{
    /// <summary>Every part of a form that takes the pointer at a point of the screen, covered or not.</summary>
    public static List<FormImage> Raycast(Vector2 screenPoint) =>
    [
        .. Scene.Roots.SelectMany(root => root.GetAllInChildren<FormImage>()).Where(image => IsAt(image, screenPoint)),
    ];

    /// <summary>Clicks a control, which gives an input field the keyboard.</summary>
    public static void Click(FormControl control) => EventCamera.Click(control.SceneObject);

    private static bool IsAt(FormImage image, Vector2 screenPoint)
    {
        if (image is not { TakesPointer: true, IsActiveAndEnabled: true }
            || EventCamera.CameraFor(image.SceneObject) is not { } camera)
        {
            return false;
        }

        var point = camera.ScreenRay(screenPoint).Origin;
        return image.LocalRect.Contains(image.Transform.InverseTransformPoint(point).AsVector2())
            && image.Panel is { } panel
            && panel.Shows(point);
    }
}
