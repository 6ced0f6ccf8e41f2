namespace Quorrel.Engine.Rendering.Materials;

/// <summary>The landmarks of the drawing order; lower queues are drawn first.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
