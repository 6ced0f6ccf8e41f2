/*
 * Renders by rasterising first and shading afterwards. The constructor fills three depth buffers:
 * the model seen from the eye, from the sun, and from the eye with the model mirrored at sea
 * level, Y 0. Over then takes nine samples for each pixel; Sample turns a stored depth back into a
 * point in the world through PointAt, and Lit colours that point with the help of the shadow
 * buffer. The buffers store triangle numbers, so the vertex list must keep the order it had when
 * they were drawn.
 */
namespace SampleArt.Login;

/// <summary>
/// Renders a model that stands in the sea into the login picture, sunlit, shadowed and mirrored in the water. The eye
/// is above the origin and looks north along the horizon.
/// </summary>
internal sealed class Photograph
{
    private const int Samples = 3;
    private const float EyeHeight = 6;
    private const float FocalLength = 1400;
    private const int ShadowMapSize = 3000;
    private const float ShadowMapScale = 36;
    private const float ShadowBias = 0.07f;

    private static readonly Vector3 ToSun = Vector3.Normalize(new(-0.75f, 0.5f, -0.4f));
    private static readonly Vector3 Sunlight = new(0.78f, 0.6f, 0.34f);
    private static readonly Vector3 Skylight = new(0.5f, 0.53f, 0.68f);
    private static readonly Matrix4x4 SunView = Matrix4x4.CreateLookToLeftHanded(new(5, 0, 42), -ToSun, Vector3.UnitY);

    private readonly IReadOnlyList<Vertex> vertices;
    private readonly DepthBuffer view = new(Scenery.Width * Samples, Scenery.Height * Samples);
    private readonly DepthBuffer mirror = new(Scenery.Width * Samples, Scenery.Height * Samples);
    private readonly DepthBuffer shadows = new(ShadowMapSize, ShadowMapSize);

    public Photograph(Model model)
    {
        vertices = model.Vertices;
        view.Draw(vertices, FromEye);
        shadows.Draw(vertices, FromSun);

        // A mirror image winds the other way, so the corners of each triangle are reversed.
        mirror.Draw(vertices.Chunk(3).SelectMany(Enumerable.Reverse), point => FromEye(point with { Y = -point.Y }));
    }

    /// <summary>
    /// The backdrop has to measure Scenery.Width by Scenery.Height, because its pixels index
    /// buffers of that size times Samples.
    /// </summary>
    public Picture Over(Picture backdrop) => Picture.Compute(backdrop.Width, backdrop.Height, at =>
    {
        var (x, y) = ((int)(at.X * backdrop.Width), (int)(at.Y * backdrop.Height));
        var color = SKColor.Empty;
        for (var sample = 0; sample < Samples * Samples; sample++)
        {
            var seen = Sample((x * Samples) + (sample % Samples), (y * Samples) + (sample / Samples), backdrop[x, y]);
            // Weights of 1, 1/2, 1/3 and so on keep a running mean, so the nine samples count
            // equally.
            color = color.Mix(seen, 1f / (sample + 1));
        }

        return color;
    });

    /// <summary>
    /// Depth is the negated reciprocal of distance, since that is what varies evenly across a triangle.
    /// </summary>
    private static Vector3 FromEye(Vector3 point) => new(
        Samples * ((Scenery.Width / 2f) + (FocalLength * point.X / point.Z)),
        Samples * (Scenery.Horizon - (FocalLength * (point.Y - EyeHeight) / point.Z)),
        -1 / point.Z);

    /// <summary>
    /// Inverts FromEye. A point at X 5 and Z 50 lands on 3 * (640 + 140) = 2340, and (2340 / 3 -
    /// 640) * 50 / 1400 gives 5 again.
    /// </summary>
    private static Vector3 PointAt(float x, float y, float depth)
    {
        var z = -1 / depth;
        var across = ((x / Samples) - (Scenery.Width / 2f)) * z / FocalLength;
        return new(across, EyeHeight + ((Scenery.Horizon - (y / Samples)) * z / FocalLength), z);
    }

    /// <summary>
    /// Y is negated because pixel rows run downwards; otherwise the winding would flip and
    /// DepthBuffer would keep the faces turned away from the sun.
    /// </summary>
    private static Vector3 FromSun(Vector3 point)
    {
        var seen = Vector3.Transform(point, SunView);
        var pixel = (new Vector2(seen.X, -seen.Y) * ShadowMapScale) + new Vector2(ShadowMapSize / 2f);
        return new(pixel, seen.Z);
    }

    private SKColor Sample(int x, int y, SKColor backdrop)
    {
        if (view[x, y] is { } hit && PointAt(x, y, hit.Depth) is { Y: >= 0 } point)
        {
            return Lit(vertices[hit.Triangle * 3], point);
        }

        var ripple = (int)(10 * MathF.Sin(y * 0.45f) * MathF.Sin((y * 0.13f) + (x * 0.01f)));
        if (mirror[x + ripple, y] is { } image && PointAt(x + ripple, y, image.Depth) is { Y: < 0 } sunken)
        {
            // Corners were reversed only within their own triangle, so the number still finds the
            // right vertices, and negating Y gives the real point to light.
            var reflection = Lit(vertices[image.Triangle * 3], sunken with { Y = -sunken.Y }).Darker(0.2f);
            return backdrop.Mix(reflection, 0.45f * Noise.Step(-9, 0, sunken.Y));
        }

        return backdrop;
    }

    private SKColor Lit(Vertex surface, Vector3 point)
    {
        // Stepping off the surface and allowing the same margin in depth keep a face from
        // shadowing itself. Outside the map the lookup gives null, the comparison is false and the
        // point counts as lit.
        var fromSun = FromSun(point + (surface.Normal * ShadowBias));
        var shadowed = shadows[(int)fromSun.X, (int)fromSun.Y]?.Depth < fromSun.Z - ShadowBias;
        var sun = shadowed ? 0 : Math.Max(0, Vector3.Dot(surface.Normal, ToSun));
        var light = (Skylight * (1 + (0.2f * surface.Normal.Y))) + (Sunlight * sun);
        var color = new Vector3(surface.Color.Red, surface.Color.Green, surface.Color.Blue) * light;
        color = Vector3.Min(color, new Vector3(byte.MaxValue));
        return new SKColor((byte)color.X, (byte)color.Y, (byte)color.Z).Mix(Scenery.Haze, (point.Z - 25) / 240);
    }
}
