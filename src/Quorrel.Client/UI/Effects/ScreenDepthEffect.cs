namespace Quorrel.Client.UI.Effects;

/// <summary>
/// Draws its camera's picture through a material that knows where in the world each pixel lies: the shader multiplies
/// the pixel's ray by its eye depth to get its offset from the camera.
/// </summary>
public class ScreenDepthEffect : Component, IImageEffect
{
    public Material? mat;

    private Camera? myCamera;
    private float halfHeight;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (myCamera is null || mat is null)
        {
            Graphics.Blit(source, destination);
            return;
        }

        // The aspect is read for each picture because the player may resize the window.
        var cameraTransform = myCamera.Transform;
        var forward = cameraTransform.Forward;
        var right = cameraTransform.Right * halfHeight * myCamera.Aspect;
        var up = cameraTransform.Up * halfHeight;
        var (below, above) = (forward - up, forward + up);
        Graphics.BlitWithRays(
            source, destination, mat, pass: 0, [below - right, below + right, above + right, above - right]);
    }

    protected override void Start()
    {
        myCamera = Get<Camera>() ?? throw new InvalidOperationException($"{this} needs a camera beside it.");
        myCamera.DepthTexture = true;
        halfHeight = MathF.Tan(float.DegreesToRadians(myCamera.FieldOfView / 2));
    }
}
