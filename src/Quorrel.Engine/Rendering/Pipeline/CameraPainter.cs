/*
 * Runs one camera's whole rendering, and may be entered again for another camera before the first
 * is done. Paint guards against re-entry and notifies the listeners, then PaintInto picks a
 * canvas, has the scene drawn on it and, where the canvas is not the target, passes the picture on
 * through Deliver. Picture follows the surface being drawn at each stage and goes back to the
 * outer camera's when a nested one ends. Rented textures are handed back once the step that reads
 * them is over.
 */
using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Takes a camera through its listeners, its scene and its image effects into its target.</summary>
internal sealed class CameraPainter(RenderContext context)
{
    /// <summary>
    /// Compared with Application.QualityLevel: at level 1 a camera's AntiAliasing is ignored, at 2
    /// it takes effect.
    /// </summary>
    private const int LowestSmoothQuality = 2;

    private readonly ScenePainter scene = new(context);
    /// <summary>
    /// Cameras whose Paint has not returned, outermost first; one already here is refused, which
    /// stops endless recursion.
    /// </summary>
    private readonly List<Camera> underWay = [];
    private Material? smoothing;

    /// <summary>What the innermost camera under way is drawing into.</summary>
    public RenderTexture? Picture { get; private set; }

    public void Paint(Camera camera)
    {
        if (underWay.Contains(camera))
        {
            throw new InvalidOperationException($"{camera} cannot be rendered while it is being rendered.");
        }

        RenderTexture? outerPicture = Picture;
        underWay.Add(camera);
        try
        {
            // Set before the listeners run, so that they already see this camera's target in
            // Picture.
            Picture = camera.Target ?? context.ScreenTarget;
            Tell(camera, static listener => listener.OnPreCull());
            Tell(camera, static listener => listener.OnPreRender());
            // A listener may have destroyed the camera or changed its target, so both are read
            // afresh here.
            if (camera.IsAlive)
            {
                PaintInto(camera, camera.Target ?? context.ScreenTarget);
            }
        }
        finally
        {
            underWay.Remove(camera);
            Picture = outerPicture;
        }
    }

    private static bool IsEnabled(object hook) => hook is Component { IsActiveAndEnabled: true };

    private static void Tell(Camera camera, Action<ICameraListener> message)
    {
        using var listeners = new BorrowedList<ICameraListener>();
        // A camera destroyed by an earlier message leaves the list empty, so nobody is told.
        camera.OrNull()?.SceneObject.Collect(listeners.Items);
        foreach (ICameraListener listener in listeners.Items)
        {
            if (IsEnabled(listener))
            {
                Guarded.Call(message, listener);
            }
        }
    }

    private void PaintInto(Camera camera, RenderTexture target)
    {
        using var effects = new BorrowedList<IImageEffect>();
        camera.SceneObject.Collect(effects.Items);
        // Disabled effects go before the canvas is chosen, since even one remaining effect forces
        // a separate canvas.
        effects.Items.RemoveAll(static effect => !IsEnabled(effect));
        bool smooths = camera is { AntiAliasing: true, ClearMode: ClearMode.Color } && target.HasColor
            && Application.QualityLevel >= LowestSmoothQuality;
        bool filters = smooths && context.Device.Smoothing == EdgeSmoothing.Filtering;
        // Multisampling and the filter exclude each other: when the device smooths by filtering,
        // the canvas keeps one sample.
        RenderTexture canvas = ChooseCanvas(camera, target, smooths && !filters, filters || effects.Items.Count > 0);
        RenderTexture? depth = camera.DepthTexture
            ? RenderTexture.Rent(target.Width, target.Height, format: RenderTextureFormat.Depth)
            : null;
        try
        {
            Picture = canvas;
            scene.Paint(camera, canvas, depth);
            Tell(camera, static listener => listener.OnPostRender());
            if (canvas != target)
            {
                Picture = target;
                Deliver(canvas, effects.Items, target, filters);
            }
        }
        finally
        {
            // Unbound before the depth texture is returned, so that no later draw reads one that
            // has been rented out again.
            context.Globals.SetTexture(Uniforms.CameraDepth, null);
            RenderTexture.Return(depth);
            // The target was not rented here, so it must not be returned.
            RenderTexture.Return(canvas == target ? null : canvas);
        }
    }

    /// <summary>The target itself where the scene can be drawn straight into it; otherwise a rented texture.</summary>
    /// <param name="isPassedOn">Whether the picture goes through a filter or an effect on its way.</param>
    private RenderTexture ChooseCanvas(Camera camera, RenderTexture target, bool multisamples, bool isPassedOn)
    {
        int samples = multisamples ? context.Device.Samples : 1;
        if (samples == 1 && !isPassedOn && target.HasDepth)
        {
            return target;
        }

        RenderTexture canvas = context.Pool.Rent(target.Shape with { HasDepth = true, Samples = samples });
        // A camera that does not clear the colour draws over what the target holds, so that is
        // copied in first; only depth is then reset, to 1.
        if (camera.ClearMode != ClearMode.Color)
        {
            Graphics.Blit(target, canvas);
            Graphics.Clear(canvas, color: null, depth: 1);
        }

        return canvas;
    }

    private void Deliver(RenderTexture canvas, List<IImageEffect> effects, RenderTexture target, bool filters)
    {
        if (effects.Count == 0)
        {
            Smooth(canvas, target, filters);
            return;
        }

        RenderTexture source = canvas;
        // Effects read a picture whose samples are already averaged or whose edges are already
        // filtered.
        if (canvas.Samples > 1 || filters)
        {
            source = RentLike(target);
            Smooth(canvas, source, filters);
        }

        // With two effects and no smoothing, the first goes from canvas to a rented texture and
        // the second from there to the target. The canvas is skipped when returning, as PaintInto
        // returns it.
        for (int i = 0; i < effects.Count; i++)
        {
            RenderTexture destination = i == effects.Count - 1 ? target : RentLike(target);
            Apply(effects[i], source, destination);
            RenderTexture.Return(source == canvas ? null : source);
            source = destination;
        }
    }

    /// <summary>Copies a picture, through the filter that smooths its edges if asked. Samples are averaged.</summary>
    private void Smooth(RenderTexture source, RenderTexture destination, bool filters)
    {
        if (!filters)
        {
            Graphics.Blit(source, destination);
            return;
        }

        Shader shader = ShaderLibrary.Current.SmoothEdges;
        // The material is kept between frames and made anew only if it was destroyed or the
        // library's shader changed.
        if (smoothing.OrNull() is not { } material || material.Shader != shader)
        {
            smoothing = material = new Material(shader) { Name = "Smoothing" };
        }

        context.Blitter.Finish(source, destination, material);
    }

    private static RenderTexture RentLike(RenderTexture target) =>
        RenderTexture.Rent(target.Width, target.Height, hasDepth: false, target.Format);

    private static void Apply(IImageEffect effect, RenderTexture source, RenderTexture destination)
    {
        try
        {
            effect.OnRenderImage(source, destination);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A failed effect is replaced by a plain copy, so that the next effect or the target
            // still gets the picture.
            Graphics.Blit(source, destination);
        }
    }
}
