using System.Collections;
using System.Runtime.CompilerServices;
using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// Copies an object with all below it, without waking the copy. A reference to a part of the original leads to that
/// part's copy; any other reference is shared.
/// </summary>
internal sealed class HierarchyCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject Copy(SceneObject original, Transform? parent, Template? template)
    {
        var copy = new SceneObject(original.Name, parent, template);
        try
        {
            CopyOnto(original, copy);
        }
        catch
        {
            copy.DestroyNow();
            throw;
        }

        AnnounceRestored(copy);
        return copy;
    }

    /// <summary>Makes an empty object the original's twin in all but its name.</summary>
    public static void CopyOnto(SceneObject original, SceneObject copy)
    {
        var copier = new HierarchyCopier();
        copier.CopyStructure(original, copy, copy);
        foreach ((Component from, Component to) in copier.components)
        {
            copier.CopyComponent(from, to);
        }
    }

    public static void AnnounceRestored(SceneObject root)
    {
        using var listeners = new BorrowedList<IRestoreListener>();
        root.CollectInChildren(listeners.Items, includeInactive: true);
        foreach (IRestoreListener listener in listeners.Items)
        {
            Guarded.Call(static listener => listener.OnAfterRestore(), listener);
        }
    }

    private void CopyStructure(SceneObject original, SceneObject copy, SceneObject rootOfCopy)
    {
        (Transform from, Transform to) = (original.Transform, copy.Transform);
        (copy.Tag, copy.Layer, copy.IsActiveSelf) = (original.Tag, original.Layer, original.IsActiveSelf);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        copies[original] = copy;
        copies[from] = to;
        foreach (Component component in original.Components[1..])
        {
            components.Add((component, copy.Attach(component.GetType())));
            copies[component] = components[^1].Copy;
        }

        foreach (Transform child in from.Children)
        {
            // An object may be cloned into its own hierarchy, and the clone must not come to contain itself.
            if (child.SceneObject != rootOfCopy)
            {
                CopyStructure(child.SceneObject, new SceneObject(child.Name, to, copy.Template), rootOfCopy);
            }
        }
    }

    private void CopyComponent(Component original, Component copy)
    {
        if (original.IsAwake)
        {
            (original as IRestoreListener)?.OnBeforeStore();
        }

        if (original.RestoredMembers is not { } restored)
        {
            CopyMembers(original, copy, StoredMember.Of(original.GetType()));
            return;
        }

        // Setters may do more than store, so an instance gets just the calls that its file made, in their order.
        CopyMembers(original, copy, StoredMember.Of(original.GetType()).Where(member => member.IsField));
        CopyMembers(original, copy, restored.Where(member => !member.IsField));
        copy.RestoredMembers = copy.SceneObject.Template is null ? null : [.. restored];
    }

    private void CopyMembers(object original, object copy, IEnumerable<StoredMember> members)
    {
        foreach (StoredMember member in members)
        {
            member.Set(copy, CopyValue(member.Get(original)));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
        {
            return null;
        }

        return copies.GetValueOrDefault(value) ?? StoredKinds.Of(value.GetType()) switch
        {
            StoredKind.Sequence => CopySequence((IList)value),
            StoredKind.Map => CopyMap((IDictionary)value),
            StoredKind.Record => CopyRecord(value),
            _ => value,
        };
    }

    private object CopySequence(IList original) =>
        original is Array array && StoredKinds.Of(StoredKinds.ElementOf(array.GetType())) == StoredKind.Plain
            ? array.Clone()
            : Sequences.Make(original.GetType(), [.. original.Cast<object?>().Select(CopyValue)]);

    private IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
        {
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object original)
    {
        // A structure starts as a whole copy, so that what it does not store is not lost.
        object copy = original.GetType().IsValueType
            ? RuntimeHelpers.GetObjectValue(original)
            : Activator.CreateInstance(original.GetType())!;
        copies[original] = copy;
        CopyMembers(original, copy, StoredMember.Of(original.GetType()));
        return copy;
    }
}
