namespace Quorrel.Client.Core.Services;

// These take plain numbers, so that a script that moves things in every frame makes no vectors. Angles are degrees.
public static partial class Lua
{
    public static void SetTransformPos(Transform transform, float x, float y, float z) =>
        transform.Position = new Vector3(x, y, z);

    public static void SetTransformPosition(Transform transform, float x, float y, float z) =>
        transform.Position = new Vector3(x, y, z);

    public static void SetTransformLocalPos(Transform transform, float x, float y, float z) =>
        transform.LocalPosition = new Vector3(x, y, z);

    public static void SetTransformLocalPosition(Transform transform, float x, float y, float z) =>
        transform.LocalPosition = new Vector3(x, y, z);

    public static void SetTransformScale(Transform transform, float x, float y, float z) =>
        transform.LocalScale = new Vector3(x, y, z);

    public static void SetTransformLocalScale(Transform transform, float x, float y, float z) =>
        transform.LocalScale = new Vector3(x, y, z);

    public static void SetTransformRotation(Transform transform, float x, float y, float z) =>
        transform.EulerAngles = new Vector3(x, y, z);

    public static void SetTransformEulerAngles(Transform transform, float x, float y, float z) =>
        transform.EulerAngles = new Vector3(x, y, z);

    public static void SetTransformLocalRotation(Transform transform, float x, float y, float z) =>
        transform.LocalEulerAngles = new Vector3(x, y, z);

    public static void SetTransformLocalEulerAngles(Transform transform, float x, float y, float z) =>
        transform.LocalEulerAngles = new Vector3(x, y, z);

    public static void SetTransformLocalRotationX(Transform transform, float angle) =>
        transform.LocalEulerAngles = new Vector3(angle, 0, 0);

    public static void SetTransformLocalRotationY(Transform transform, float angle) =>
        transform.LocalEulerAngles = new Vector3(0, angle, 0);

    public static void SetTransformLocalRotationZ(Transform transform, float angle) =>
        transform.LocalEulerAngles = new Vector3(0, 0, angle);

    public static void SetTransformLocalRotatioAngleAxis(Transform transform, float angle, float x, float y, float z) =>
        transform.LocalRotation = Rotations.AngleAxis(angle, new Vector3(x, y, z));

    /// <summary>Takes over the orientation of the target; it does not turn toward it.</summary>
    public static void SetTransformLookAt(Transform transform, Transform target) =>
        transform.Rotation = target.Rotation;

    public static void SetTransformLookAt(Transform transform, float x, float y, float z) =>
        transform.LookAt(new Vector3(x, y, z));

    /// <summary>Turns a billboard to face the camera.</summary>
    public static void UpdateBillboard(Transform camera, Transform billboard) => billboard.Rotation = camera.Rotation;

    public static void SetGameObjectPos(SceneObject target, float x, float y, float z) =>
        target.Transform.Position = new Vector3(x, y, z);

    public static void SetGameObjectPosition(SceneObject target, float x, float y, float z) =>
        target.Transform.Position = new Vector3(x, y, z);

    public static void SetGameObjectLocalPos(SceneObject target, float x, float y, float z) =>
        target.Transform.LocalPosition = new Vector3(x, y, z);

    public static void SetGameObjectLocalPosition(SceneObject target, float x, float y, float z) =>
        target.Transform.LocalPosition = new Vector3(x, y, z);

    public static void SetGameObjectScale(SceneObject target, float x, float y, float z) =>
        target.Transform.LocalScale = new Vector3(x, y, z);

    public static void SetGameObjectLocalScale(SceneObject target, float x, float y, float z) =>
        target.Transform.LocalScale = new Vector3(x, y, z);

    public static void SetGameObjectRotation(SceneObject target, float x, float y, float z) =>
        target.Transform.EulerAngles = new Vector3(x, y, z);

    public static void SetGameObjectLocalRotation(SceneObject target, float x, float y, float z) =>
        target.Transform.LocalEulerAngles = new Vector3(x, y, z);

    /// <inheritdoc cref="SetTransformLookAt(Transform, Transform)"/>
    public static void SetGameObjectLookAt(SceneObject turned, Transform target) =>
        SetTransformLookAt(turned.Transform, target);
}
