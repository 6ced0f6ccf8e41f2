/*
 * Hands out converters, which nest: a list, map or nullable converter is built around the
 * converters of its parts. The properties are created once and shared by all callers. The generic
 * methods build a new converter on each call, except Struct, which returns the one instance for
 * its type.
 */
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion.References;
using Quorrel.Scripting.Conversion.Values;
using Quorrel.Scripting.Native;

namespace Quorrel.Scripting.Conversion;

/// <summary>The converters from which the generated bindings, and typed calls into Lua, are put together.</summary>
public static class Converters
{
    public static Converter<bool> Boolean { get; } = new BooleanConverter();

    public static Converter<string> String { get; } = new StringConverter();

    public static Converter<byte[]> Bytes { get; } = new BytesConverter();

    public static Converter<StringBytes> StringBytes { get; } = new StringBytesConverter();

    public static Converter<Type> Type { get; } = new TypeConverter();

    public static Converter<LuaTable> Table { get; } =
        new LuaReferenceConverter<LuaTable>(LuaType.Table, (stack, index) => new LuaTable(stack, index));

    public static Converter<LuaFunction> Function { get; } =
        new LuaReferenceConverter<LuaFunction>(LuaType.Function, (stack, index) => new LuaFunction(stack, index));

    public static Converter<IEnumerator<Wait?>> Routine { get; } = new RoutineConverter();

    /// <summary>
    /// Converts by the value's own type. From Lua come null, <see cref="bool"/>, <see cref="long"/>,
    /// <see cref="double"/>, <see cref="string"/>, <see cref="LuaTable"/>, <see cref="LuaFunction"/> or a host value.
    /// </summary>
    public static Converter<object?> Any { get; } = new AnyConverter();

    public static Converter<T> Integer<T>()
        where T : struct, IBinaryInteger<T> => new IntegerConverter<T>();

    public static Converter<T> Float<T>()
        where T : struct, IFloatingPoint<T> => new FloatConverter<T>();

    /// <summary>
    /// The constraints ask only for an enum and an integer type; the compiler does not check that
    /// TNumber is the number type beneath T.
    /// </summary>
    public static Converter<T> Enum<T, TNumber>()
        where T : struct, Enum
        where TNumber : struct, IBinaryInteger<TNumber> => new EnumConverter<T, TNumber>();

    public static StructConverter<T> Struct<T>()
        where T : struct => StructConverter<T>.Instance;

    public static Converter<T> Object<T>()
        where T : class => new ObjectConverter<T>();

    /// <summary>
    /// Separate from Nullable because T? on a class is only an annotation, while on a struct it is
    /// another type, and C# cannot overload on constraints alone.
    /// </summary>
    public static Converter<T?> OrNull<T>(Converter<T> converter)
        where T : class => new OrNullConverter<T>(converter);

    public static Converter<T?> Nullable<T>(Converter<T> converter)
        where T : struct => new NullableConverter<T>(converter);

    /// <summary>
    /// The lambda copies the items into a new array.
    /// </summary>
    public static Converter<T[]> Array<T>(Converter<T> element) =>
        new ListConverter<T[], T>(element, items => [.. items]);

    /// <summary>
    /// The cast goes through object because the compiler knows no conversion to TList. It is
    /// checked only when the lambda runs, and throws InvalidCastException if the items object is
    /// not a TList.
    /// </summary>
    public static Converter<TList> List<TList, T>(Converter<T> element)
        where TList : class, IList<T> => new ListConverter<TList, T>(element, items => (TList)(object)items);

    /// <summary>For what the host hands out only to be read: scripts get a table with a copy.</summary>
    public static Converter<TSequence> Sequence<TSequence, T>(Converter<T> element)
        where TSequence : class, IEnumerable<T> =>
        new SequenceConverter<TSequence, T>(element, items => (TSequence)(object)items);

    /// <summary>
    /// A converter for a writable map makes its member binding at its first push and keeps it, so a
    /// new converter from here starts without one.
    /// </summary>
    public static Converter<TMap> Dictionary<TMap, TKey, TValue>(Converter<TKey> key, Converter<TValue> value)
        where TMap : class, IEnumerable<KeyValuePair<TKey, TValue>>
        where TKey : notnull => new DictionaryConverter<TMap, TKey, TValue>(key, value);

    /// <summary>
    /// The parameters and the result serve only to write the type's name; a null result means that
    /// no return type is written. Converting arguments and results at call time is up to the
    /// delegate that wrap makes, so the two must be kept in step.
    /// </summary>
    public static Converter<T> Callback<T>(Parameter[] parameters, Converter? result, Func<LuaFunction, T> wrap)
        where T : Delegate => new CallbackConverter<T>(parameters, result, wrap);
}
