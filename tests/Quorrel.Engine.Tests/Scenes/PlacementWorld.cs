/*
 * Keeps a random population of transforms together with what their readers ought to see. Make,
 * Move, Hang, Reorder and Destroy change the population, and Read checks one transform through one
 * reader. A change of place marks the whole subtree as moved for each reader; Read compares the
 * revision with the one that reader saw last, then clears that one mark. Make has to come first,
 * since Any picks from a list that must not be empty. The random source is handed in, so a seed
 * repeats the whole run.
 */
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Scenes;

/// <summary>
/// Transforms that are moved, hung, destroyed and made at random, held against a place in the world worked out
/// here from their local numbers, and against the moves that each reader has yet to see.
/// </summary>
internal sealed class PlacementWorld(Random random)
{
    private readonly List<Transform> all = [];
    /// <summary>
    /// The revision each reader got at its last look. No entry means that it has not looked yet,
    /// and then there is nothing to compare.
    /// </summary>
    private readonly Dictionary<(Transform, PlacementReader), uint> seen = [];
    /// <summary>
    /// Marks set by Moved for all readers and cleared by Read for one, so a reader that looks
    /// seldom still owes its check after others have looked.
    /// </summary>
    private readonly HashSet<(Transform, PlacementReader)> moved = [];
    private readonly Mesh cube = Primitives.Cube();

    public IReadOnlyList<Transform> All => all;

    public Transform Any() => all[random.Next(all.Count)];

    public void Make(int count)
    {
        for (int index = 0; index < count; index++)
        {
            // About one in three hangs below an earlier transform, which may itself have a parent,
            // so deeper chains arise. The first is a root.
            Transform? parent = all.Count > 0 && random.Next(3) == 0 ? Any() : null;
            // The Renderer reader needs a MeshRenderer on the object to build its sighting.
            var renderer = new SceneObject("made", parent).Add<MeshRenderer>();
            renderer.Mesh = cube;
            renderer.Transform.LocalPosition = Point();
            // Not marked as moved: a new transform has no entry in seen, so its first reading sets
            // the mark to compare with.
            all.Add(renderer.Transform);
        }
    }

    public void Move(Transform transform)
    {
        switch (random.Next(3))
        {
            case 0:
                transform.LocalPosition = Point();
                break;
            case 1:
                // Point gives -10 to 10 on each axis, which becomes -360 to 360 degrees.
                transform.LocalEulerAngles = Point() * 36;
                break;
            default:
                // From 0.5 to 10.5 on each axis, so that no scale is zero or negative.
                transform.LocalScale = new Vector3(0.5f) + Vector3.Abs(Point());
                break;
        }

        Moved(transform);
    }

    public void Hang(Transform transform)
    {
        Transform? parent = random.Next(3) == 0 ? null : Any();
        // Hanging it where it already hangs changes nothing and must not be marked; hanging it
        // below itself would close a circle.
        if (parent == transform.Parent || (parent is not null && parent.IsChildOf(transform)))
        {
            return;
        }

        // Both kinds count as a move: even when the place in the world is kept, the readers are
        // expected to see a new revision.
        transform.SetParent(parent, keepWorldPlace: random.Next(2) == 0);
        Moved(transform);
    }

    /// <summary>Puts a transform elsewhere among its siblings, which moves nothing.</summary>
    public void Reorder(Transform transform) =>
        transform.SiblingIndex = random.Next(transform.Parent?.ChildCount ?? all.Count);

    public void Destroy(Transform transform)
    {
        // Their slots go to the next transforms made, which must not show any of their numbers.
        List<Transform> below = [];
        // Gathered before the destruction, as a destroyed transform can no longer be asked for its
        // children.
        Below(transform, below);
        var doomed = below.ToHashSet();
        transform.SceneObject.DestroyNow();
        all.RemoveAll(doomed.Contains);
        foreach (PlacementReader reader in Enum.GetValues<PlacementReader>())
        {
            below.ForEach(each => seen.Remove((each, reader)));
        }

        moved.RemoveWhere(key => doomed.Contains(key.Item1));
        // Any needs at least one transform, and the destroyed subtree may have been the whole
        // population.
        if (all.Count == 0)
        {
            Make(1);
        }
    }

    public void Read(PlacementReader reader, Transform transform)
    {
        PlacementsView placements = PlacementsView.Current;
        int slot = transform.PlacementSlot;
        (Matrix4x4 expected, Quaternion turn) = Expected(transform);
        uint revision;
        switch (reader)
        {
            case PlacementReader.Batch:
                // The revision comes before the matrix: when the slot cannot answer, asking the
                // transform brings its placement up to date, and the slot is read after that.
                revision = RevisionBySlot(placements, transform);
                Assert.Equal(expected, placements.WorldMatrix(slot));
                break;
            case PlacementReader.Renderer:
                var sighting = new Sighting(transform.SceneObject.Get<MeshRenderer>()!, placements);
                revision = sighting.Placed;
                Assert.Equal(expected, sighting.Model);
                Assert.Equal(expected, placements.LocalToWorld(slot));
                break;
            case PlacementReader.Crowd:
                revision = RevisionBySlot(placements, transform);
                Assert.Equal(expected.Translation, placements.Position(slot));
                Assert.Equal(turn, placements.Rotation(slot));
                break;
            default:
                revision = transform.Revision;
                Assert.Equal(expected, transform.LocalToWorld);
                Assert.Equal(turn, transform.Rotation);
                break;
        }

        // A reader sees a new revision after every move since it last looked, and only then.
        var key = (transform, reader);
        if (seen.TryGetValue(key, out uint before))
        {
            // Checked in both directions. Two moves between two looks leave one mark and ask for a
            // different revision, not for two steps.
            Assert.Equal(moved.Contains(key), revision != before);
        }

        seen[key] = revision;
        moved.Remove(key);
    }

    /// <summary>
    /// The slot refuses while a parent's move has not been worked out for it. The transform itself
    /// then supplies the revision.
    /// </summary>
    private static uint RevisionBySlot(PlacementsView placements, Transform transform) =>
        placements.TryGetRevision(transform.PlacementSlot, out uint revision) ? revision : transform.Revision;

    private static (Matrix4x4 LocalToWorld, Quaternion Rotation) Expected(Transform transform)
    {
        // Uses nothing but local numbers, so a stale placement in the engine cannot leak into the
        // expectation. The comparisons are exact, without tolerance, so the kind and order of
        // these operations must stay in step with the engine's.
        Matrix4x4 local = Matrix4x4.CreateScale(transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(transform.LocalRotation);
        local.Translation = transform.LocalPosition;
        if (transform.Parent is not { } parent)
        {
            return (local, transform.LocalRotation);
        }

        (Matrix4x4 above, Quaternion turn) = Expected(parent);
        // Vectors are rows here, so the child's matrix stands left of its parent's, while
        // quaternions compose the other way round, parent first.
        return (local * above, turn * transform.LocalRotation);
    }

    /// <summary>
    /// Lists the transform itself and then everything beneath it, parents before their children.
    /// </summary>
    private static void Below(Transform transform, List<Transform> found)
    {
        found.Add(transform);
        foreach (Transform child in transform.Children)
        {
            Below(child, found);
        }
    }

    /// <summary>
    /// Marks the subtree and not the transform alone, because a parent's move changes the place of
    /// all that hang below it.
    /// </summary>
    private void Moved(Transform transform)
    {
        List<Transform> below = [];
        Below(transform, below);
        foreach (Transform each in below)
        {
            foreach (PlacementReader reader in Enum.GetValues<PlacementReader>())
            {
                moved.Add((each, reader));
            }
        }
    }

    /// <summary>
    /// Each axis is spread over -10 to 10: a draw of 0.25 gives 0.25 * 20 - 10 = -5.
    /// </summary>
    private Vector3 Point() =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 20) - new Vector3(10);
}
