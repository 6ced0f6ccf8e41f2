/*
 * Checks transforms from three sides: the geometry of rotations and parents, the placements that
 * can be read by slot without asking the transform, and the order of siblings. A placement may be
 * worked out by one reader and then read by another, so several tests first read, then move, then
 * read through a different path. Two tests run random steps against a model, PlacementWorld for
 * places and plain lists for sibling order. Each of their samples begins by emptying the scene,
 * because the samples share one engine.
 */
using CsCheck;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Take (90, 0, -90): z first turns up to the east and leaves forward to the north, then x tips
    /// forward down and leaves east alone. In (90, 90, 0), x sends forward down and up to the
    /// north, then y turns north to east. Both end as down and east, which another order of the
    /// axes would not give.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, "east", "up")]
    [InlineData(90, 0, 0, "down", "north")]
    [InlineData(0, 0, -90, "north", "east")]
    [InlineData(90, 90, 0, "down", "east")]
    [InlineData(90, 0, -90, "down", "east")]
    public void Space_is_left_handed_and_angles_apply_z_x_y(float x, float y, float z, string forward, string up)
    {
        Transform transform = new SceneObject().Transform;
        transform.EulerAngles = new Vector3(x, y, z);

        Assert.Equal(Direction(forward), transform.Forward, Near.Enough);
        Assert.Equal(Direction(up), transform.Up, Near.Enough);
    }

    [Fact]
    public void Any_rotation_survives_euler_angles_and_a_look()
    {
        // Half of the angles are whole quarter turns from -360 to 360, so that the poles, where x
        // is 90 degrees up or down and y and z turn about the same axis, come up often. Random
        // fractions would hardly hit them.
        Gen<float> angle = Gen.OneOf(Gen.Int[-4, 4].Select(quarter => quarter * 90f), Gen.Float[-360, 360]);
        Gen.Select(angle, angle, angle, Rotations.Euler).Sample(rotation =>
        {
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
            Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
            // The rotations are compared and not the angles, since several sets of angles describe
            // one rotation.
            Assert.InRange(Rotations.Angle(rotation, Rotations.Euler(Rotations.ToEuler(rotation))), 0, 0.2f);
            Assert.InRange(Rotations.Angle(rotation, Rotations.Look(forward, up)), 0, 0.2f);
            // Without an up direction the roll is left open, so forward alone can be compared.
            Assert.Equal(forward, Vector3.Transform(Vector3.UnitZ, Rotations.Look(forward)), Near.Enough);
        });
    }

    [Fact]
    public void A_new_parent_keeps_the_place_in_the_world_and_then_carries_the_child()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        Transform child = new SceneObject().Transform;
        child.Position = new Vector3(14, 0, 0);

        child.Parent = parent;
        // The child lies 4 to the east of its parent. East is the parent's own forward after the
        // turn by 90 degrees, and a scale of 2 halves the distance: (0, 0, 2).
        Assert.Equal(new Vector3(0, 0, 2), child.LocalPosition, Near.Enough);
        // Turned by -90 against its parent to keep facing as before, which is given as 270.
        Assert.Equal(new Vector3(0, 270, 0), child.LocalEulerAngles, Near.Enough);
        Assert.Equal(Vector3.One, child.WorldScale, Near.Enough);

        // Taken before the parent turns, to show that the child's revision changes although
        // nothing is set on the child itself.
        uint revision = child.Revision;
        parent.EulerAngles = Vector3.Zero;
        Assert.NotEqual(revision, child.Revision);
        // Without the turn, the local (0, 0, 2) doubled leads 4 to the north of (10, 0, 0).
        Assert.Equal(new Vector3(10, 0, 4), child.Position, Near.Enough);
        // The parent would hang below its own child.
        Assert.Throws<InvalidOperationException>(() => parent.Parent = child);
    }

    [Fact]
    public void Read_by_slot_a_root_is_worked_out_as_by_itself_and_one_below_another_is_left_to_its_transform()
    {
        Transform parent = new SceneObject().Transform;
        Transform child = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(2));
        // Taken once and used to the end of the test: later moves and new parents must show
        // through the same view.
        PlacementsView placements = PlacementsView.Current;

        Assert.True(placements.TryGetRevision(parent.PlacementSlot, out uint revision));
        Assert.Equal(parent.Revision, revision);
        Assert.Equal(parent.LocalToWorld, placements.LocalToWorld(parent.PlacementSlot));
        Assert.Equal(new Vector3(0, 90, 0), parent.EulerAngles, Near.Enough);

        child.SetParent(parent, keepWorldPlace: false);
        // The child's place now depends on its parent, which its slot alone does not work out.
        Assert.False(placements.TryGetRevision(child.PlacementSlot, out _));
        // Reading through the transform works the place out, and from then on the slot can answer.
        Assert.Equal(new Vector3(1, 2, 3), child.Position, Near.Enough);
        Assert.True(placements.TryGetRevision(child.PlacementSlot, out revision));
        Assert.Equal(child.Revision, revision);

        child.SetParent(null);
        child.Position = new Vector3(7, 0, 0);
        // A root again, so the slot answers without the transform being asked first.
        Assert.True(placements.TryGetRevision(child.PlacementSlot, out _));
        Assert.Equal(new Vector3(7, 0, 0), placements.LocalToWorld(child.PlacementSlot).Translation, Near.Enough);
    }

    /// <summary>
    /// One case for each reader, since the first to read after the move could hide a stale value
    /// from the next.
    /// </summary>
    [Theory]
    [InlineData("its transform")]
    [InlineData("its child")]
    [InlineData("its renderer")]
    [InlineData("the view")]
    public void A_root_counted_by_slot_shows_its_new_place_to(string reader)
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        Transform root = renderer.Transform;
        Transform child = new SceneObject().Transform;
        child.SetParent(root, keepWorldPlace: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        PlacementsView placements = PlacementsView.Current;
        // Both places are worked out before the move, so that an old value exists which a reader
        // could wrongly show.
        _ = (root.LocalToWorld, child.LocalToWorld);

        // Counted and placed by a crowd that reads the local numbers alone, and only then read by the others.
        (root.Position, root.EulerAngles, root.LocalScale) = (new(5, 0, 0), new(0, 90, 0), new(2));
        Assert.True(placements.TryGetRevision(root.PlacementSlot, out uint revision));
        Matrix4x4 placed = placements.WorldMatrix(root.PlacementSlot);
        // Scale, then turn, then shift, as vectors are rows. The expected turn comes from another
        // calculation than the engine's, so beyond the translation the matrices are compared by
        // where they take the point (1, 1, 1), with a tolerance.
        Matrix4x4 expected = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(MathF.PI / 2)
            * Matrix4x4.CreateTranslation(5, 0, 0);
        Assert.Equal(expected.Translation, placed.Translation);
        Assert.Equal(Vector3.Transform(Vector3.One, expected), Vector3.Transform(Vector3.One, placed), Near.Enough);
        // The transform must report the revision already counted by slot and not count the same
        // move again.
        Assert.Equal(revision, root.Revision);

        switch (reader)
        {
            case "its transform":
                Assert.Equal(placed, root.LocalToWorld);
                Assert.Equal(new Vector3(0, 90, 0), root.EulerAngles, Near.Enough);
                break;
            case "its child":
                // One ahead in the root, doubled and turned to the east: 5 + 2 = 7.
                Assert.Equal(new Vector3(7, 0, 0), child.Position, Near.Enough);
                break;
            case "its renderer":
                var sighting = new Sighting(renderer, placements);
                Assert.Equal(placed, sighting.Model);
                Assert.Equal(revision, sighting.Placed);
                Assert.Equal(new Vector3(5, 0, 0), sighting.Bounds.Center, Near.Enough);
                // A cube of size 1 doubled. The quarter turn maps its axes onto each other, so the
                // box does not grow.
                Assert.Equal(new Vector3(2), sighting.Bounds.Size, Near.Enough);
                break;
            default:
                Assert.Equal(placed, placements.LocalToWorld(root.PlacementSlot));
                Assert.Equal(root.LocalRotation, placements.Rotation(root.PlacementSlot));
                Assert.Equal(new Vector3(5, 0, 0), placements.Position(root.PlacementSlot));
                break;
        }

        // Counted once: reading the matrix is no second move, and a move after it is one.
        Assert.Equal(revision, root.Revision);
        root.Position = new Vector3(6, 0, 0);
        Assert.True(placements.TryGetRevision(root.PlacementSlot, out uint moved));
        Assert.NotEqual(revision, moved);
        Assert.Equal(new Vector3(6, 0, 0), root.LocalToWorld.Translation);
        // 6 + 2 = 8: the child follows the second move as well.
        Assert.Equal(new Vector3(8, 0, 0), child.Position, Near.Enough);
    }

    [Fact]
    public void Roots_and_children_moved_at_random_show_each_reader_their_place_and_each_move_once() => Gen.Int.Sample(
        seed =>
        {
            // Leaves nothing of the previous sample in the scene.
            Scene.DestroyEverything();
            var random = new Random(seed);
            var world = new PlacementWorld(random);
            world.Make(300);
            for (int step = 0; step < 3_000; step++)
            {
                // Of 15 draws, 0 to 3 move, 4 hangs, 5 destroys, 6 makes, 7 reorders and the
                // remaining seven read. Reads are frequent, yet many moves pile up unread for some
                // reader.
                switch (random.Next(15))
                {
                    case < 4:
                        world.Move(world.Any());
                        break;
                    case 4:
                        world.Hang(world.Any());
                        break;
                    case 7:
                        // A parent's move reaches its children by the order of their slots, which must follow them.
                        world.Reorder(world.Any());
                        break;
                    case 5:
                        world.Destroy(world.Any());
                        break;
                    case 6:
                        // Now and then enough at once that the placements grow between a count and its reading.
                        world.Make(random.Next(8) == 0 ? 300 : 1);
                        break;
                    default:
                        // Covers the four values of PlacementReader. The bound has to grow with
                        // the enum, or a new reader would not be drawn.
                        world.Read((PlacementReader)random.Next(4), world.Any());
                        break;
                }
            }

            foreach (Transform transform in world.All)
            {
                // Looks at each survivor once more, so that changes since its last random reading
                // are checked too.
                world.Read(PlacementReader.Script, transform);
            }
        },
        iter: 8,
        threads: 1);

    [Fact]
    public void Placements_keep_their_numbers_as_they_grow_and_a_slot_that_no_transform_has_is_refused()
    {
        // More transforms than the first array holds, so that it grows five times, beginning on a cache line each
        // time, wherever the collector put it.
        List<Transform> transforms = [];
        var aligned = new List<bool>();
        for (int index = 0; index < 5_000; index++)
        {
            transforms.Add(Placed(new Vector3(index, 1, 2)));
            // Looks at 1, 2, 4 and so on up to 4096, which gives 13 looks spread over the growth;
            // 0 is not a power of two.
            if (BitOperations.IsPow2(index))
            {
                aligned.Add(Runtime.Local<Placements>().IsLineAligned);
            }
        }

        Assert.All(aligned, Assert.True);
        PlacementsView placements = PlacementsView.Current;

        foreach ((int index, Transform transform) in transforms.Index())
        {
            // The index is part of the position, so numbers copied to a wrong slot would show.
            Assert.Equal(new Vector3(index, 1, 2), transform.LocalPosition);
            Assert.True(placements.TryGetRevision(transform.PlacementSlot, out _));
            Assert.Equal(new Vector3(index, 1, 2), placements.LocalToWorld(transform.PlacementSlot).Translation);
        }

        // The array has room past the last transform, which a crowd's stray slot must not read as a placement.
        int past = transforms.Max(transform => transform.PlacementSlot) + 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => placements.TryGetRevision(past, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => placements.TryGetRevision(-1, out _));

        static Transform Placed(Vector3 position)
        {
            Transform transform = new SceneObject().Transform;
            transform.LocalPosition = position;
            return transform;
        }
    }

    /// <summary>
    /// Three ways of coming to have a child, each of which must leave the parent knowing whom its
    /// moves concern.
    /// </summary>
    [Theory]
    [InlineData("a copy of a template")]
    [InlineData("a transform that took a child from another")]
    [InlineData("a transform in the slot of a dead parent")]
    public void A_move_reaches_the_children_of(string parentOf)
    {
        Transform parent = parentOf switch
        {
            "a copy of a template" => CopyOfTemplate(),
            "a transform that took a child from another" => TookChild(),
            _ => InSlotOfDeadParent(),
        };
        Transform child = parent.GetChild(0);
        // Works out the child's place before the move. Without this, the later reading would be
        // the first and could not be stale.
        _ = child.Position;

        parent.Position += new Vector3(5, 0, 0);

        // The flag sits one above a parent that is neither turned nor scaled, so its place is the
        // parent's plus (0, 1, 0).
        Assert.Equal(parent.Position + new Vector3(0, 1, 0), child.Position, Near.Enough);

        static Transform CopyOfTemplate()
        {
            var template = new Template("Tower");
            new SceneObject("Flag", template.Root.Transform).Transform.LocalPosition = Vector3.UnitY;
            // The copy gets its flag from the template, without a call here that hangs one on it.
            return template.Instantiate().Transform;
        }

        static Transform TookChild()
        {
            Transform giver = new SceneObject().Transform;
            Transform child = new SceneObject("Flag", giver).Transform;
            child.LocalPosition = Vector3.UnitY;
            Transform taker = new SceneObject().Transform;
            // The taker's place is worked out while it is still childless, and the child arrives
            // after that.
            _ = taker.Position;
            child.SetParent(taker, keepWorldPlace: false);
            return taker;
        }

        static Transform InSlotOfDeadParent()
        {
            var dead = new SceneObject();
            new SceneObject("Flag", dead.Transform).Transform.LocalPosition = Vector3.UnitY;
            int slot = dead.Transform.PlacementSlot;
            dead.DestroyNow();
            Transform heir = new SceneObject().Transform;
            // Guards the setup: if the heir did not get the dead parent's slot, this case would no
            // longer test what it is for.
            Assert.Equal(slot, heir.PlacementSlot);
            new SceneObject("Flag", heir).Transform.LocalPosition = Vector3.UnitY;
            return heir;
        }
    }

    [Fact]
    public void Children_keep_their_order_and_are_found_by_path()
    {
        Transform root = new SceneObject("root").Transform;
        // Two children share the name b, and the leaf hangs below the second.
        Transform[] children = [.. "abcb".Select(name => new SceneObject($"{name}", root).Transform)];
        var leaf = new SceneObject("leaf", children[3]);
        children[0].SceneObject.DestroyNow();
        children[2].SiblingIndex = 0;

        // a is gone and c has moved to the front, which leaves c and the two b in their old order.
        Assert.Equal([children[2], children[1], children[3]], root.Children.ToArray());
        // The first b has no leaf, so the search must go on to the second. A path without a
        // leading slash need not begin at a root.
        Assert.Same(leaf, Scene.Find("b/leaf"));
        // A leading slash ties the path to the roots, and b is none.
        Assert.Null(Scene.Find("/b/leaf"));
        leaf.SetActive(false);
        // The scene's search passes over inactive objects even when the path is complete, while a
        // transform's own Find still returns them.
        Assert.Null(Scene.Find("/root/b/leaf"));
        Assert.Same(leaf.Transform, root.Find("b/leaf"));
    }

    [Fact]
    public void Children_saved_or_destroyed_during_their_parents_end_leave_the_siblings_in_order()
    {
        Transform grand = new SceneObject("grand").Transform;
        Probe parent = Probe.On("parent", grand);
        Transform[] children = [.. "abc".Select(name => new SceneObject($"{name}", parent.Transform).Transform)];
        Transform aunt = new SceneObject("aunt", grand).Transform;
        Transform last = new SceneObject("last").Transform;
        // Runs inside the parent's destroy callback, while its children are being ended with it:
        // one is saved to the roots, one destroyed from within, one handed to the grandparent.
        parent.During = step =>
        {
            if (step == "destroy")
            {
                children[0].SetParent(null);
                children[1].SceneObject.DestroyNow();
                children[2].SetParent(grand);
            }
        };

        parent.SceneObject.DestroyNow();
        // last became a root before the saved child did, so its going leaves a gap ahead of that
        // child.
        last.SceneObject.DestroyNow();

        Assert.Equal([grand.SceneObject, children[0].SceneObject], Scene.Roots);
        Assert.Equal([aunt, children[2]], grand.Children.ToArray());
        // Both indices are counted after the gaps have closed: a stands behind grand, and c behind
        // aunt, as parent is gone.
        Assert.Equal((1, 1), (children[0].SiblingIndex, children[2].SiblingIndex));
        children[0].SiblingIndex = 0;
        Assert.Equal([children[0].SceneObject, grand.SceneObject], Scene.Roots);
    }

    [Fact]
    public void Siblings_keep_their_order_and_count_while_many_come_and_go() => Gen.Int.Sample(
        seed =>
        {
            Scene.DestroyEverything();
            var random = new Random(seed);
            Transform parent = new SceneObject("parent").Transform;
            // These lists are the model: each step changes the list and the engine alike, and the
            // two are then compared.
            List<Transform> children = [], roots = [parent];
            for (int step = 0; step < 200; step++)
            {
                // The parent stays the first root.
                bool underParent = random.Next(2) == 0;
                List<Transform> model = underParent ? children : roots;
                int first = underParent ? 0 : 1;
                // With fewer than two to choose from, the draw is 0 and adds one, so the other
                // cases always find a candidate. first keeps the parent, root number 0, out of
                // reach.
                switch (random.Next(model.Count - first < 2 ? 1 : 6))
                {
                    case 0 or 1:
                        model.Add(new SceneObject("made", underParent ? parent : null).Transform);
                        break;
                    case 2 or 3:
                        Transform doomed = model[random.Next(first, model.Count)];
                        model.Remove(doomed);
                        doomed.SceneObject.DestroyNow();
                        break;
                    case 4:
                        // Over to the other list, where it takes the place at the end.
                        Transform adopted = model[random.Next(first, model.Count)];
                        model.Remove(adopted);
                        (underParent ? roots : children).Add(adopted);
                        // The new parent is the opposite of the list it was taken from: a child
                        // becomes a root, and a root becomes a child.
                        adopted.SetParent(underParent ? null : parent);
                        break;
                    default:
                        Transform moved = model[random.Next(first, model.Count)];
                        // Drawn before the removal. The highest value, the old count less one, is
                        // then the end of the shortened list and still a valid place to insert.
                        int index = random.Next(first, model.Count);
                        model.Remove(moved);
                        model.Insert(index, moved);
                        // The index means the place after the move, as in the model, where the
                        // transform was taken out first.
                        moved.SiblingIndex = index;
                        break;
                }

                // Reading the order closes the holes, so it is looked at only now and then.
                Assert.Equal(children.Count, parent.ChildCount);
                if (random.Next(16) == 0)
                {
                    Assert.Equal(children, parent.Children.ToArray());
                    Assert.Equal([.. roots.Select(root => root.SceneObject)], Scene.Roots);
                    Assert.All(children, child => Assert.Equal(children.IndexOf(child), child.SiblingIndex));
                }
            }

            // The order is read once more at the end, so gaps left since the last random look are
            // covered.
            Assert.Equal(children, parent.Children.ToArray());
            Assert.Equal([.. roots.Select(root => root.SceneObject)], Scene.Roots);
        },
        iter: 200,
        threads: 1);

    [Fact]
    public void A_destroyed_transform_neither_reads_nor_disturbs_the_one_made_after_it()
    {
        Transform parent = new SceneObject().Transform;
        parent.Position = new Vector3(5, 0, 0);
        Transform doomed = new SceneObject("doomed", parent).Transform;
        (doomed.LocalPosition, doomed.EulerAngles, doomed.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(4));
        // The values set on doomed are far from the defaults, so any that stayed behind would show
        // in the next transform.
        doomed.SceneObject.DestroyNow();
        Transform next = new SceneObject("next", parent).Transform;

        // The next one stands exactly at its parent's place: its local position begins at zero,
        // not at (1, 2, 3).
        Assert.Equal(new Vector3(5, 0, 0), next.Position);
        Assert.Equal(Quaternion.Identity, next.Rotation);
        Assert.Equal(Vector3.One, next.LocalScale);
        Assert.Throws<DestroyedObjectException>(() => doomed.LocalPosition);
        Assert.Throws<DestroyedObjectException>(() => doomed.LocalScale = Vector3.Zero);
        // The refused write must not have reached the living transform either.
        Assert.Equal(Vector3.One, next.LocalScale);
    }

    /// <summary>
    /// East is +X, up is +Y and north, the default arm, is +Z, which together make the space
    /// left-handed.
    /// </summary>
    private static Vector3 Direction(string name) => name switch
    {
        "east" => Vector3.UnitX,
        "up" => Vector3.UnitY,
        "down" => -Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
