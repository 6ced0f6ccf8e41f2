/*
 * Turns the JSON of a scene or a template into a tree of objects in two passes. Describe walks the
 * JSON recursively, makes the children, attaches the components and sets each object's own
 * properties at once, while AddComponent only queues a component with its JSON. Build then fills
 * the queued components through one Restorer, which looks up references among the same roots list.
 * The roots are announced as restored only after the last fill, and a failure before that destroys
 * them instead. Both lists keep what was added, so an instance serves a single read.
 */
using System.Text.Json;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// Builds the objects of a scene or a template from its JSON, without waking them. All objects and components are
/// made before any is filled, so that a reference may point forwards.
/// </summary>
internal sealed class HierarchyReader
{
    private const string TypeKey = "type";
    private const string TemplateKey = "template";

    /// <summary>
    /// The restorer holds this very list, so a root added later can still be found by a reference.
    /// </summary>
    private readonly List<SceneObject> roots = [];
    private readonly List<(Component Component, StoredValue Stored)> unfilled = [];
    private readonly Restorer restorer;

    private HierarchyReader(AssetSource source) => restorer = new Restorer(source) { Roots = roots };

    public static Template ReadTemplate(AssetSource source)
    {
        var template = new Template(source.Name);
        var reader = new HierarchyReader(source);
        reader.roots.Add(template.Root);
        reader.Build(() => reader.Describe(template.Root, source.ReadJson()));
        return template;
    }

    public static List<SceneObject> ReadScene(AssetSource source)
    {
        var reader = new HierarchyReader(source);
        reader.Build(() =>
        {
            foreach (StoredValue stored in source.ReadJson().Required("objects").Items)
            {
                // The root joins the list before it is described, so that a failure halfway
                // through still finds it and destroys it.
                reader.roots.Add(new SceneObject(NameOf(stored), parent: null, template: null));
                reader.Describe(reader.roots[^1], stored);
            }
        });
        return reader.roots;
    }

    private static string NameOf(StoredValue stored) => stored["name"]?.AsString()
        ?? Path.GetFileNameWithoutExtension(stored[TemplateKey]?.AsString().TrimStart('@'))
        ?? "Object";

    private void Build(Action describeRoots)
    {
        try
        {
            describeRoots();
            foreach ((Component component, StoredValue stored) in unfilled)
            {
                // A bare "#" in the component's JSON means this object, so it has to be set anew
                // for each component.
                restorer.Self = component.SceneObject;
                // The type has already chosen the class; without the exception it would be looked
                // up as a member.
                restorer.Fill(component, stored, TypeKey);
            }
        }
        catch
        {
            roots.ForEach(root => root.DestroyNow());
            throw;
        }

        roots.ForEach(HierarchyCopier.AnnounceRestored);
    }

    private void Describe(SceneObject target, StoredValue stored)
    {
        if (stored[TemplateKey] is { } template)
        {
            // The template is copied before the loop, wherever its key stands in the file, so that
            // the other members override what it brought instead of being overwritten.
            HierarchyCopier.CopyOnto(restorer.Read<SceneObject>(template) ?? throw template.Expected("a file"), target);
        }

        // What the template brought can be given other values; anything else that is listed is added.
        List<Component> inherited = [.. target.Components];
        List<Transform> inheritedChildren = [.. target.Transform.Children];
        foreach (StoredValue value in stored.Members)
        {
            switch (value.Name.ToLowerInvariant())
            {
                case "components":
                    value.Items.ToList().ForEach(item => AddComponent(target, item, inherited));
                    break;
                case "children":
                    value.Items.ToList().ForEach(item => AddChild(target, item, inheritedChildren));
                    break;
                // The template key itself matches no case, as it was dealt with above.
                case not TemplateKey:
                    Set(target, value);
                    break;
            }
        }
    }

    private void Set(SceneObject target, StoredValue value)
    {
        switch (value.Name.ToLowerInvariant())
        {
            case "name":
                target.Name = value.AsString();
                break;
            case "tag":
                target.Tag = value.AsString();
                break;
            case "layer":
                // Apply turns a failed layer lookup into an error that carries this value's line.
                target.Layer = value.Apply(() => Layers.Named(value.AsString()));
                break;
            case "active":
                target.IsActiveSelf = value.AsBoolean();
                break;
            case "position":
                target.Transform.LocalPosition = restorer.Read<Vector3>(value);
                break;
            case "rotation":
                target.Transform.LocalRotation = restorer.Read<Quaternion>(value);
                break;
            case "scale":
                // A single number scales evenly: 2 gives (2, 2, 2).
                target.Transform.LocalScale = value.Kind == JsonValueKind.Number
                    ? new Vector3(value.AsNumber<float>())
                    : restorer.Read<Vector3>(value);
                break;
            default:
                throw value.Error($"an object has no \"{value.Name}\".");
        }
    }

    private void AddComponent(SceneObject target, StoredValue stored, List<Component> inherited)
    {
        Type type = TypeCatalog.Resolve(stored.Required(TypeKey), typeof(Component));
        // The first inherited component that is of the type, or of a class derived from it, is
        // taken over instead of a new one being attached.
        Component? component = inherited.Find(type.IsInstanceOfType);
        if (component is null)
        {
            component = stored.Apply(() => target.Attach(type));
            // An empty collection makes the Restorer note which members the file sets; null, for
            // an object without a template, turns that off.
            component.RestoredMembers = target.Template is null ? null : [];
        }

        // Each inherited component is taken once. If the template brought one component of a type
        // and the file lists two, the first entry changes it and the second attaches another.
        inherited.Remove(component);
        unfilled.Add((component, stored));
    }

    private void AddChild(SceneObject parent, StoredValue stored, List<Transform> inherited)
    {
        string name = NameOf(stored);
        // Only children from the template are matched, by exact name, so two new children may
        // share a name. A new child starts on its parent's layer until its own "layer" replaces
        // it.
        SceneObject child = inherited.Find(candidate => candidate.Name == name)?.SceneObject
            ?? new SceneObject(name, parent.Transform, parent.Template) { Layer = parent.Layer };
        Describe(child, stored);
    }
}
