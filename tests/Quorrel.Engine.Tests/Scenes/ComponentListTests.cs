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

    private sealed class Part : Component;
}
