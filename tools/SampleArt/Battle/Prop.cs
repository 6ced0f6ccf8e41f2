namespace SampleArt.Battle;

/// <summary>A decoration of a level. Nothing else is planted within its radius, times its scale.</summary>
internal sealed record Prop(string Template, Vector2 At, float Yaw = 0, float Scale = 1, float Radius = 1.2f)
{
    public float Room(Vector2 point) => Vector2.Distance(point, At) - (Radius * Scale);
}
