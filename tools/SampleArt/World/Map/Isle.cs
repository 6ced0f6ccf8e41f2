namespace SampleArt.World.Map;

/// <summary>The mini map: a hill with a moat round it and a causeway across, narrower than the tile window.</summary>
internal sealed class Isle : Landscape
{
    public override int Size => 36;

    private Vector2 Centre => new(Size / 2);

    public override int HeightAt(Vector2 point)
    {
        var local = point - Centre;
        var isMoat = Inside(local, 0, 0, 10.6f, 10.6f) > 0 && Inside(local, 0, 0, 7.4f, 7.4f) < 0;
        var isCauseway = MathF.Abs(local.X) <= 1 && local.Y < 0;
        return Inside(local, 0, 0, 3.4f, 3.4f) > 0 ? 1 : isMoat && !isCauseway ? -1 : 0;
    }

    public override Theme ThemeAt(Vector2 point) => Theme.Green;

    public override bool IsWet(Vector2 point) => true;

    public override float WoodAt(Vector2 point)
    {
        var local = point - Centre;
        return MathF.Abs(local.X) < 3 && local.Y < 0 ? -1 : -Inside(local, 0, 0, 13.5f, 13.5f);
    }

    public override bool IsWild(Vector2 point) => Vector2.Distance(point, Centre) > 6;
}
