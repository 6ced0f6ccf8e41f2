namespace Quorrel.Engine.Assets;

/// <summary>A hierarchy of objects that is outside the scene and never wakes; it exists to be copied.</summary>
public class Template : Asset
{
    /// <summary>Makes a template of one empty object, which code can then build on.</summary>
    public Template(string name)
    {
        Name = name;
        Root = new SceneObject(name, parent: null, this);
    }

    public SceneObject Root { get; }

    /// <inheritdoc cref="SceneObject.Instantiate(Transform)"/>
    public SceneObject Instantiate(Transform? parent = null) => Root.Instantiate(parent);

    /// <summary>A template also stands for its root object, and for the components on it.</summary>
    public override EngineObject? As(Type type) =>
        type.IsInstanceOfType(Root) ? Root : base.As(type) ?? Root.Get(type);

    public override EngineObject? Part(string name, Type type) => ObjectReference.Find([Root], name, type);

    protected override void OnDestroy() => Root.DestroyNow();
}
