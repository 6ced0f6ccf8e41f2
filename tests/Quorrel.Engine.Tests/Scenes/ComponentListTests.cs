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

        expected[removed + 1].DestroyNow();
        expected.RemoveAt(removed + 1);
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
        Assert.Same(template, part.Template);
        Assert.Null(loose.Template);
        Assert.Equal(("Roof", "Loose"), (part.Tag, loose.Tag));
        Assert.Same(loose, Scene.FindWithTag("Loose"));

        loose.Tag = SceneObject.Untagged;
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
        Assert.Throws<DestroyedObjectException>(() => owner.Components.Length);
    }

    [Fact]
    public void An_object_with_its_transform_and_one_component_takes_168_bytes()
    {
        // Every object of a large scene pays each word again, and the collector copies it as the object ages.
        Make();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Make();

        Assert.Equal(168, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Make() => new SceneObject().Add<Part>();
    }

    [Fact]
    public void The_flags_of_an_object_and_its_components_stay_apart()
    {
        // They share a byte of their base class, so each change is held against all the others.
        var owner = new SceneObject { Layer = Layers.Count - 1 };
        Part part = owner.Add<Part>();
        Engine.Step();
        Assert.Equal((true, true, true, true, true), State());

        part.Enabled = false;
        Assert.Equal((true, true, true, false, false), State());
        owner.Layer = Layers.Default;
        owner.SetActive(false);
        Assert.Equal((false, false, true, false, false), State());
        part.Enabled = true;
        owner.SetActive(true);
        Assert.Equal((true, true, true, true, true), State());
        Assert.Equal(Layers.Default, owner.Layer);
        Assert.True(owner.IsAlive && part.IsAlive);

        (bool, bool, bool, bool, bool) State() =>
            (owner.IsActiveSelf, owner.IsActiveInHierarchy, part.IsAwake, part.Enabled, part.IsActiveAndEnabled);
    }

    private sealed class Part : Component;
}
