/*
 * Reads a JSON value as a declared type, choosing the way by the type's StoredKind and recursing
 * through lists, maps and records. Fill works on an object that already exists: for each JSON
 * member, Set finds the stored member, reads the value as that member's type and assigns it.
 * References to assets go through the source, those to objects of the same file through Roots and
 * Self, so Self must be set before a component is filled.
 */
using System.Collections;
using System.Text.Json;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>Turns the JSON values of one file into objects. Every fault is a <see cref="ContentException"/>.</summary>
public sealed class Restorer(AssetSource source)
{
    /// <summary>The roots among which a reference to an object of the same file is looked for.</summary>
    internal IReadOnlyList<SceneObject> Roots { get; init; } = [];

    /// <summary>The object whose component is being filled.</summary>
    internal SceneObject? Self { get; set; }

    public T Read<T>(StoredValue value) => (T)Read(value, typeof(T))!;

    /// <summary>Sets the target's members that the JSON object names, in the file's order, apart from some.</summary>
    public void Fill(object target, StoredValue stored, params string[] except)
    {
        foreach (StoredValue value in stored.Members)
        {
            // The comparison ignores case because stored names match in any case.
            if (!except.Contains(value.Name, StringComparer.OrdinalIgnoreCase))
            {
                Set(target, value);
            }
        }
    }

    private void Set(object target, StoredValue value)
    {
        StoredMember member = StoredMember.Find(target.GetType(), value.Name)
            ?? throw value.Error($"{target.GetType().Name} has no stored member \"{value.Name}\".");
        // Reading stays outside the try, so that a fault deep in a nested value keeps its own line
        // and only a failing setter is blamed on this one.
        object? restored = Read(value, member.Type);
        try
        {
            member.Set(target, restored);
        }
        catch (Exception exception)
        {
            throw value.Error($"\"{value.Name}\" was refused. {exception.Message}", exception);
        }

        (target as Component)?.RestoredMembers?.Add(member);
    }

    private object? Read(StoredValue value, Type declared)
    {
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        // Null is accepted for reference types and for nullable ones, where unwrapping made the
        // two types differ. For a plain int it goes on to the reader, which refuses it.
        if (value.Kind == JsonValueKind.Null && (type != declared || !type.IsValueType))
        {
            return null;
        }

        return StoredKinds.Of(type) switch
        {
            StoredKind.Plain => PlainValues.Read(value, type),
            StoredKind.Reference => ReadReference(value, type),
            StoredKind.Sequence => ReadSequence(value, type),
            StoredKind.Map => ReadMap(value, type),
            StoredKind.Record => ReadRecord(value, type),
            _ => throw value.Error($"a {type.Name} cannot be stored."),
        };
    }

    private EngineObject ReadReference(StoredValue value, Type type)
    {
        if (AssetReference.Read(value) is { } reference)
        {
            Asset asset = source.Find(reference.FileName)
                ?? throw value.Error($"no open bundle holds \"{reference.FileName}\".");
            // Without a part the asset itself must fit the type; with one, the named part must.
            return (reference.Part is null ? asset.As(type) : asset.Part(reference.Part, type))
                ?? throw value.Error($"\"{value.AsString()}\" is not a {type.Name}.");
        }

        // The pattern strips the mark: "#Bar/Fill" leaves "Bar/Fill", and "#" leaves an empty
        // text, which stands for Self.
        if (value.Kind == JsonValueKind.String && value.AsString() is [ObjectReference.Mark, .. string text])
        {
            return ObjectReference.Find(Roots, text, type, Self)
                ?? throw value.Error($"\"{value.AsString()}\" does not name exactly one {type.Name} of this file.");
        }

        throw value.Expected("a reference, \"@file.ext\" or \"#Object\"");
    }

    private IList ReadSequence(StoredValue value, Type type)
    {
        Type element = StoredKinds.ElementOf(type);
        return Sequences.Make(type, [.. value.Items.Select(item => Read(item, element))]);
    }

    private IDictionary ReadMap(StoredValue value, Type type)
    {
        // StoredKinds admits only dictionaries with string keys as maps, so the cast and the keys
        // below hold. Keys keep their spelling, and a repeated one overwrites the earlier value.
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (StoredValue member in value.Members)
        {
            map[member.Name] = Read(member, StoredKinds.ElementOf(type));
        }

        return map;
    }

    private object ReadRecord(StoredValue value, Type type)
    {
        // A record is made anew, not merged into the member's present value, so what the JSON
        // leaves out keeps the constructor's values. A structure stays boxed while it is filled;
        // unboxing it first would set the members of a copy.
        object record = Activator.CreateInstance(type)!;
        Fill(record, value);
        return record;
    }
}
