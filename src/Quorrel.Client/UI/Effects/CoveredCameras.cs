namespace Quorrel.Client.UI.Effects;

/// <summary>The cameras that were switched off because a snapshot of their picture covers the screen.</summary>
internal sealed class CoveredCameras
{
    private const int WaterMask = 1 << Layers.Water;

    // From the lowest depth up.
    private readonly List<Camera> disabledCameras = [];

    public bool IsEmpty => disabledCameras.Count == 0;

    /// <summary>The enabled cameras that draw before one, from the lowest depth up.</summary>
    public static IEnumerable<Camera> Below(Camera top) =>
        Camera.All().TakeWhile(camera => camera != top && camera.Depth <= top.Depth);

    public void SwitchOff(IEnumerable<Camera> cameras)
    {
        foreach (Camera camera in cameras)
        {
            camera.Enabled = false;
            disabledCameras.Add(camera);
        }
    }

    public void SwitchOn()
    {
        disabledCameras.ForEach(camera => camera.OrNull()?.Enabled = true);
        disabledCameras.Clear();
    }

    /// <summary>Leaves the cameras, still switched off, to whoever covers the screen from higher up.</summary>
    public void HandTo(CoveredCameras upper)
    {
        upper.disabledCameras.InsertRange(0, [.. disabledCameras.Except(upper.disabledCameras)]);
        disabledCameras.Clear();
    }

    /// <summary>
    /// Draws what the cameras would show on the screen, but for water, which needs a grab of its own.
    /// </summary>
    public void RenderInto(RenderTexture target)
    {
        foreach (Camera camera in disabledCameras)
        {
            if (camera is { IsAlive: true, Target: null, SceneObject.IsActiveInHierarchy: true })
            {
                int mask = camera.CullingMask;
                (camera.Target, camera.CullingMask) = (target, mask & ~WaterMask);
                Guarded.Call(static covered => covered.Render(), camera);
                (camera.Target, camera.CullingMask) = (null, mask);
            }
        }
    }
}
