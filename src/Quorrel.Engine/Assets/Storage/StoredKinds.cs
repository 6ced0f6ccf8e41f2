/*
 * Decides by a type's shape whether and how it can be stored, and remembers the answer;
 * StoredMember uses it to pick members and Restorer to pick a way of reading.
 */
using System.Collections.Concurrent;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>Sorts types into their <see cref="StoredKind"/>.</summary>
internal static class StoredKinds
{
    private static readonly ConcurrentDictionary<Type, StoredKind> Known = new();

    public static StoredKind Of(Type type) => Known.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, Classify);

    /// <summary>What a sequence or a map holds.</summary>
    public static Type ElementOf(Type collection) => collection.GetElementType() ?? collection.GenericTypeArguments[^1];

    private static StoredKind Classify(Type type)
    {
        // This comes first because enumerations and structures with a reader could otherwise pass
        // for records.
        if (type.IsEnum || PlainValues.CanRead(type))
        {
            return StoredKind.Plain;
        }

        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            return StoredKind.Reference;
        }

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsSZArray || generic == typeof(List<>))
        {
            // A collection is storable only if its elements are, at any depth.
            return Of(ElementOf(type)) == StoredKind.None ? StoredKind.None : StoredKind.Sequence;
        }

        if (generic == typeof(Dictionary<,>) && type.GenericTypeArguments[0] == typeof(string))
        {
            return Of(ElementOf(type)) == StoredKind.None ? StoredKind.None : StoredKind.Map;
        }

        // Records are made without arguments, hence the public parameterless constructor. Their
        // members are not examined here, so a class that holds a list of itself causes no endless
        // recursion.
        bool canBeMade = type.IsValueType ? !type.IsByRefLike : !type.IsAbstract && type.GetConstructor([]) is not null;
        return canBeMade && TypeCatalog.IsOurs(type.Assembly) ? StoredKind.Record : StoredKind.None;
    }
}
