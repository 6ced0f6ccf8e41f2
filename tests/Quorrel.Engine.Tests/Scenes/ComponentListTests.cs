/*
 * Checks the row of components that a scene object holds: its order, what becomes of it on
 * destruction and cloning, and the transform that each component reaches through it. The transform
 * comes first in the row and added components follow in the order they came. Small tests fix
 * single rules, including layers, tags, flags and the memory an object takes. One randomised test
 * lets Meddler components add, destroy and switch things from inside their own callbacks while a
 * plain model of lists and a dictionary keeps track of what should be there.
 */
using System.Reflection;
using CsCheck;

namespace Quorrel.Engine.Tests.Scenes;

public sealed class ComponentListTests : EngineTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    public void Components_keep_their_order_as_they_come_and_go(int added, int removed)
    {
        var owner = new SceneObject();
        List<Component> expected = [owner.Transform, .. Enumerable.Range(0, added).Select(_ => owner.Add<Part>())];

        // The transform holds index 0, so the part numbered "removed" lies one further on. With
        // three parts and removed 0, the row T, P0, P1, P2 becomes T, P1, P2.
        expected[removed + 1].DestroyNow();
        expected.RemoveAt(removed + 1);
        // A new component goes to the end of the row and does not fill the gap.
        expected.Add(owner.Add<Part>());

        Assert.Equal(expected, owner.Components.ToArray());
        Assert.Equal(expected.Skip(1), owner.GetAll<Part>());
        Assert.Same(expected[0], owner.Transform);
    }

    [Fact]
    public void Tags_come_and_go_without_touching_the_template()
    {
        var template = new Template("Tower");
        var part = new SceneObject("Roof", template.Root.Transform);
        var loose = new SceneObject("Loose");
        Assert.Equal(SceneObject.Untagged, part.Tag);

        (part.Tag, loose.Tag) = ("Roof", "Loose");
        // Having a tag must not cost the part its link to the template, nor give one to an object
        // that has none.
        Assert.Same(template, part.Template);
        Assert.Null(loose.Template);
        Assert.Equal(("Roof", "Loose"), (part.Tag, loose.Tag));
        Assert.Same(loose, Scene.FindWithTag("Loose"));

        loose.Tag = SceneObject.Untagged;
        // Going back to untagged also takes the object out of the search by tag.
        Assert.Null(Scene.FindWithTag("Loose"));
        Assert.Equal("Roof", part.Instantiate().Tag);
        Assert.Same(template, part.Template);
    }

    [Fact]
    public void A_dead_object_lets_go_of_its_components()
    {
        var owner = new SceneObject();
        Part[] parts = [owner.Add<Part>(), owner.Add<Part>(), owner.Add<Part>()];
        owner.DestroyNow();

        Assert.All(parts, part => Assert.False(part.IsAlive));
        // A destroyed object refuses to show its row; it does not return an empty one.
        Assert.Throws<DestroyedObjectException>(() => owner.Components.Length);
    }

    /// <summary>
    /// Each seed drives one random history, so a failing seed can be played again. The samples run
    /// on one thread because they share the static Engine and Scene.
    /// </summary>
    [Fact]
    public void Rows_stay_whole_whatever_callbacks_add_and_destroy() => Gen.Int.Sample(
        seed =>
        {
            // The row of an object is held against a plain list of what was added and not destroyed since.
            var random = new Random(seed);
            // The model: a row for each owner without its transform, in the order of adding. Rows
            // of dead owners stay in it and are filtered out by IsAlive when read.
            Dictionary<SceneObject, List<Component>> expected = [];
            // Holds each component created, also the destroyed ones, so that Check can test for
            // death as well as life.
            List<Component> made = [];
            // The budget for the whole sample. Callbacks call Meddle, which can set off further
            // callbacks, and this count is what ends both that recursion and the loop below.
            int mischiefLeft = 80;
            for (int index = 0; index < 4; index++)
            {
                AddTo(new SceneObject($"o{index}"));
            }

            // The step runs after the check and lets each Update meddle. Every round spends at
            // least one from the budget, so the loop ends.
            for (; mischiefLeft > 0; Engine.Step())
            {
                Meddle();
                Check();
            }

            // The budget is spent by now, so callbacks set off by this destruction can add nothing
            // new.
            Array.ForEach(Scene.Roots, root => root.DestroyNow());
            Check();
            Assert.All(made, component => Assert.False(component.IsAlive));
            Assert.Empty(Engine.TakeErrors());

            void Check()
            {
                foreach ((SceneObject owner, List<Component> components) in expected.Where(entry => entry.Key.IsAlive))
                {
                    Assert.Equal([owner.Transform, .. components], owner.Components.ToArray());
                    Assert.Equal(components, owner.GetAll<Meddler>());
                    Assert.All(components, component => Assert.Same(owner.Transform, component.Transform));
                }

                // A component should live exactly when its owner does and its model row still
                // holds it. This is tested for all that were made, so one that survives wrongly is
                // found too.
                var living = expected.Where(entry => entry.Key.IsAlive).SelectMany(entry => entry.Value).ToHashSet();
                Assert.All(made, component => Assert.Equal(living.Contains(component), component.IsAlive));
            }

            void AddTo(SceneObject owner)
            {
                owner.Add<Meddler>(component =>
                {
                    made.Add(component);
                    if (!expected.TryGetValue(owner, out List<Component>? row))
                    {
                        expected[owner] = row = [];
                    }

                    row.Add(component);
                    // Set last, after the component is in its model row, so that it cannot meddle
                    // before the model knows of it.
                    component.During = Meddle;
                });
            }

            void Meddle()
            {
                if (mischiefLeft-- <= 0)
                {
                    return;
                }

                // Taken afresh on each call, because callbacks nested in an earlier action may
                // have added or destroyed objects since.
                SceneObject[] owners = [.. expected.Keys.Where(owner => owner.IsAlive)];
                Component[] components = [.. owners.SelectMany(owner => expected[owner])];
                SceneObject? owner = owners.Length > 0 ? owners[random.Next(owners.Length)] : null;
                Component? victim = components.Length > 0 ? components[random.Next(components.Length)] : null;
                // Adding has two of the seven numbers, which makes it likelier than the other
                // actions. A number whose owner or victim is missing does nothing but still costs
                // one from the budget.
                switch (random.Next(7))
                {
                    case 0 or 1 when owner is not null:
                        AddTo(owner);
                        break;
                    case 2 when victim is not null:
                        // The model lets go first, because DestroyNow runs callbacks that may
                        // enter Meddle again, and they must not pick this component as a victim.
                        // The owner is also read while the component is still alive.
                        expected[victim.SceneObject].Remove(victim);
                        victim.DestroyNow();
                        break;
                    case 3 when owner is not null:
                        owner.DestroyNow();
                        break;
                    case 4 when victim is not null:
                        // Switching a component, or its object below, sets off OnEnable and
                        // OnDisable, in which more meddling can happen.
                        victim.Enabled = !victim.Enabled;
                        break;
                    case 5 when owner is not null:
                        owner.SetActive(!owner.IsActiveSelf);
                        break;
                    case 6:
                        AddTo(new SceneObject("new"));
                        break;
                }
            }
        },
        iter: 500,
        threads: 1);

    [Fact]
    public void A_clone_takes_the_layer_and_the_row_of_its_template_as_they_are_now()
    {
        var template = new Template("Tower");
        SceneObject root = template.Root;
        root.Layer = Layers.Count - 1;
        Part[] parts = [root.Add<Part>(), root.Add<Part>(), root.Add<Part>(), root.Add<Part>()];
        // Destroyed before the cloning, so the copy must come from the row as it stands: the
        // transform and three parts, four in all.
        parts[1].DestroyNow();

        SceneObject copy = root.Instantiate();

        Assert.Equal(Layers.Count - 1, copy.Layer);
        Assert.Equal(4, copy.Components.Length);
        Assert.Equal(3, copy.GetAll<Part>().Count);
        // The copy has to hold components of its own and none of the template's.
        Assert.DoesNotContain(copy.Components.ToArray(), component => Array.IndexOf(parts, component) >= 0);
        // Cloning leaves the template's own row as it was, in the same order.
        Assert.Equal([root.Transform, parts[0], parts[2], parts[3]], root.Components.ToArray());
    }

    /// <summary>
    /// Covers the values just outside both ends, and 256, which would turn into 0 if it were cut to
    /// a byte before the check.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(Layers.Count)]
    [InlineData(256)]
    public void A_layer_out_of_range_is_refused_and_the_old_one_kept(int layer)
    {
        // Starting on the highest layer shows that this one is still allowed, and gives the
        // refusal a value to preserve.
        var owner = new SceneObject { Layer = Layers.Count - 1 };

        Assert.Throws<ArgumentOutOfRangeException>(() => owner.Layer = layer);
        Assert.Equal(Layers.Count - 1, owner.Layer);
    }

    [Fact]
    public void An_object_with_its_transform_and_one_component_takes_176_bytes()
    {
        // Every object of a large scene pays each word again, and the collector copies it as the object ages.
        Make();
        // The first Make, before this reading, takes any one-time allocations with it, so the
        // second shows the cost of the object, its transform and its part alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Make();

        Assert.Equal(176, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Make() => new SceneObject().Add<Part>();
    }

    [Fact]
    public void A_component_reaches_its_objects_transform_and_a_transform_keeps_its_parent_apart()
    {
        // A component keeps its object's transform in the word where a transform keeps its parent.
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        Part part = child.Add<Part>();
        // The clone hangs under the same parent, so once the child leaves, the copy should be the
        // parent's only child.
        SceneObject copy = child.Instantiate(parent.Transform);
        Part copied = copy.Get<Part>()!;

        child.Transform.SetParent(null);
        // Changing the child's parent must alter only the parent; the part's transform and the
        // transform's own reference to itself stay.
        Assert.Same(child.Transform, part.Transform);
        Assert.Same(child.Transform, child.Transform.Transform);
        Assert.Null(child.Transform.Parent);
        Assert.Same(copy.Transform, copied.Transform);
        Assert.Same(parent.Transform, copied.Transform.Parent);
        Assert.Equal(new[] { copy.Transform }, parent.Transform.Children.ToArray());

        part.DestroyNow();
        // The destroyed part gives up its transform, while the object and its transform live on.
        Assert.Throws<DestroyedObjectException>(() => part.Transform);
        Assert.Same(child.Transform, child.Transform.Transform);
    }

    [Fact]
    public void A_component_has_no_transform_to_give_until_it_is_on_an_object()
    {
        // Its constructor runs first, and a transform taken there would be none at all.
        var owner = new SceneObject();

        Assert.Throws<InvalidOperationException>(() => new Part().Transform);
        // Both ways of adding run the constructor by reflection, so its InvalidOperationException
        // arrives wrapped in a TargetInvocationException.
        Assert.All(new Action[] { () => owner.Add<Eager>(), () => owner.Add(typeof(Eager)) }, add =>
            Assert.IsType<InvalidOperationException>(Assert.Throws<TargetInvocationException>(add).InnerException));
        // The failed additions must leave nothing behind in the row.
        Assert.Equal([owner.Transform], owner.Components.ToArray());
        // By the time the configuring callback runs, the component is on its object and can give
        // its transform.
        Assert.Same(owner.Transform, owner.Add<Part>(part => Assert.Same(owner.Transform, part.Transform)).Transform);
    }

    [Fact]
    public void Clones_of_a_template_reach_their_own_transforms_wherever_they_are_hung()
    {
        var template = new Template("Keep");
        var wall = new SceneObject("Wall", template.Root.Transform);
        var gate = new SceneObject("Gate", wall.Transform);
        foreach (SceneObject part in new[] { template.Root, wall, gate })
        {
            part.Add<Part>();
            part.Add<Part>();
        }

        SceneObject[] keeps = [.. Enumerable.Range(0, 4).Select(_ => template.Instantiate())];
        // The clones are now tangled on purpose: the second hangs under the first one's gate, the
        // third under the second, and the second's wall moves to the fourth.
        keeps[1].Transform.SetParent(keeps[0].Transform.Find("Wall/Gate"));
        keeps[2].Transform.SetParent(keeps[1].Transform);
        keeps[1].Transform.Find("Wall")!.SetParent(keeps[3].Transform, keepWorldPlace: false);

        // Walks the template and all clones, so a component that still pointed to the transform it
        // was copied from, or to a former parent, would be found.
        Assert.All(keeps.Prepend(template.Root).SelectMany(keep => keep.GetAllInChildren<Component>(true)), it =>
            Assert.Same(it.SceneObject.Transform, it.Transform));
        // The path runs through the first clone's wall and gate to the second clone and then the
        // third; all clones bear the template's name.
        Assert.Equal("Keep/Wall/Gate/Keep/Keep", keeps[2].Transform.Path);
        Assert.Equal([keeps[2].Transform], keeps[1].Transform.Children.ToArray());
        // The fourth has its own wall and the one taken from the second, which is left with the
        // third clone as its only child.
        Assert.Equal(["Wall", "Wall"], keeps[3].Transform.Children.ToArray().Select(child => child.Name));
        Assert.Same(template.Root.Transform, wall.Transform.Parent);
        Assert.Empty(Engine.TakeErrors());
    }

    [Fact]
    public void The_flags_of_an_object_and_its_components_stay_apart()
    {
        // They share a byte of their base class, so each change is held against all the others.
        var owner = new SceneObject { Layer = Layers.Count - 1 };
        Part part = owner.Add<Part>();
        // Lets a frame pass so that the part is awake and the first state has all five flags set.
        Engine.Step();
        Assert.Equal((true, true, true, true, true), State());

        part.Enabled = false;
        Assert.Equal((true, true, true, false, false), State());
        owner.Layer = Layers.Default;
        owner.SetActive(false);
        // Deactivating the object clears both of its own flags, while the part stays awake and
        // keeps its disabled state. The layer changes in the same breath to show that neither
        // disturbs the other.
        Assert.Equal((false, false, true, false, false), State());
        // Enabled while its object is inactive, the part becomes active only when the object does
        // in the next statement.
        part.Enabled = true;
        owner.SetActive(true);
        Assert.Equal((true, true, true, true, true), State());
        Assert.Equal(Layers.Default, owner.Layer);
        Assert.True(owner.IsAlive && part.IsAlive);

        (bool, bool, bool, bool, bool) State() =>
            (owner.IsActiveSelf, owner.IsActiveInHierarchy, part.IsAwake, part.Enabled, part.IsActiveAndEnabled);
    }

    private sealed class Part : Component;

    private sealed class Eager : Component
    {
        /// <summary>
        /// Asks for the transform before the component is on an object, which makes each attempt to
        /// add it fail.
        /// </summary>
        public Eager() => _ = Transform;
    }

    /// <summary>Lets a test act inside each callback that may change a row.</summary>
    private sealed class Meddler : Component
    {
        /// <summary>
        /// Null until a test sets it, and callbacks do nothing until then.
        /// </summary>
        public Action? During { get; set; }

        protected override void Awake() => During?.Invoke();

        protected override void OnEnable() => During?.Invoke();

        protected override void OnDisable() => During?.Invoke();

        protected override void Update() => During?.Invoke();

        protected override void OnDestroy() => During?.Invoke();
    }
}
