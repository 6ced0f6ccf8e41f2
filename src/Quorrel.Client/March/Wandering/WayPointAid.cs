/*
 * Draws the path from a separate object that rereads the waypoints in every LateUpdate, so that
 * the drawing follows them when they move, come or go. Awake sets up the one line renderer;
 * LateUpdate feeds it the points and has KeepPosts match the number of posts before placing them.
 * The aid removes itself once its path is gone.
 */
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.March.Wandering;

/// <summary>Shows a path to whoever lays it out: a post on each waypoint, and a line from each to the next.</summary>
internal sealed class WayPointAid : Component
{
    private const float LineWidth = 1;

    private static readonly Vector3 PostSize = new(2.5f, 10, 2.5f);
    private static readonly Color PostColor = new(1, 0, 0.8f);
    private static readonly Color LineColor = new(8, 7, 0);

    private readonly Mesh cube = Primitives.Cube();
    private readonly Material postPaint = Paint(PostColor);
    private readonly List<Transform> posts = [];
    private WanderingPath? path;

    /// <summary>The aid is an object of its own, so that the path's scale does not distort it.</summary>
    public static void Show(WanderingPath path) =>
        new SceneObject(path.Name + " waypoints") { Layer = path.SceneObject.Layer }
            .Add<WayPointAid>(aid => aid.path = path);

    protected override void Awake()
    {
        LineRenderer line = SceneObject.Add<LineRenderer>();
        (line.Material, line.WidthMultiplier) = (Paint(LineColor), LineWidth);
    }

    protected override void LateUpdate()
    {
        if (!path.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        // Missing waypoints are skipped, so the line joins their neighbours directly.
        Vector3[] points = [.. path.WayPoints.Where(point => point.Exists()).Select(point => point.Transform.Position)];
        Get<LineRenderer>()!.SetPoints(points);
        // This must come before the loop, since Zip stops at the shorter list and would leave
        // points without a post.
        KeepPosts(points.Length);
        foreach ((Transform post, Vector3 point) in posts.Zip(points))
        {
            // Raised by half the height, 5 units, so that the post stands on the waypoint instead
            // of being centred on it.
            post.Position = point + (Vector3.UnitY * PostSize.Y / 2);
        }
    }

    private static Material Paint(Color color) => new(Shader.Find("Unlit/Transparent")) { Color = color };

    private void KeepPosts(int count)
    {
        while (posts.Count < count)
        {
            var post = new SceneObject("Post", Transform) { Layer = SceneObject.Layer }.Add<MeshRenderer>();
            (post.Mesh, post.Material, post.Transform.LocalScale) = (cube, postPaint, PostSize);
            posts.Add(post.Transform);
        }

        // With five posts and a count of 3, the posts at 3 and 4 are destroyed, then dropped from
        // the list.
        posts[count..].ForEach(post => post.SceneObject.Destroy());
        posts.RemoveRange(count, posts.Count - count);
    }
}
