using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// A field or property that is restored from files and copied to clones: one that is public and settable or marked
/// <see cref="StoredAttribute"/>, and whose type is plain data or a reference to an engine object.
/// </summary>
internal sealed class StoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> Known = new();

    private readonly MemberInfo member;

    private StoredMember(MemberInfo member, Type type)
    {
        this.member = member;
        Type = type;
    }

    public string Name => member.Name;

    public Type Type { get; }

    public bool IsField => member is FieldInfo;

    /// <summary>The stored members of a type, its base classes' first.</summary>
    public static StoredMember[] Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } baseType ? Of(baseType) : [],
        .. type.GetFields(Declared).Where(IsStored).Select(field => new StoredMember(field, field.FieldType)),
        .. type.GetProperties(Declared).Where(IsStored).Select(it => new StoredMember(it, it.PropertyType)),
    ]);

    /// <summary>The member of a name: of that very spelling if there is one, else of any case.</summary>
    public static StoredMember? Find(Type type, string name) =>
        Array.FindLast(Of(type), member => member.Name == name)
        ?? Array.FindLast(Of(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public object? Get(object owner) => member is FieldInfo field
        ? field.GetValue(owner)
        : ((PropertyInfo)member).GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    public void Set(object owner, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private static bool IsStored(FieldInfo field) =>
        IsWanted(field, field.IsPublic && !field.IsInitOnly) && StoredKinds.Of(field.FieldType) != StoredKind.None;

    private static bool IsStored(PropertyInfo property) =>
        property is { GetMethod: { } getter, SetMethod: { } setter }
        && property.GetIndexParameters().Length == 0
        && getter.GetBaseDefinition() == getter
        && IsWanted(property, getter.IsPublic && setter.IsPublic)
        && StoredKinds.Of(property.PropertyType) != StoredKind.None;

    private static bool IsWanted(MemberInfo member, bool isOpen) =>
        isOpen ? !member.IsDefined(typeof(NotStoredAttribute)) : member.IsDefined(typeof(StoredAttribute));
}
