/*
 * Converts one JSON value into a plain value by looking up the wanted type in a table of readers,
 * with enumerations on a path of their own. StoredKinds asks CanRead to decide what counts as
 * plain, so an entry in the table both makes a type storable and says how it is read. Values of a
 * wrong kind or length end in a ContentException that carries their line.
 */
using System.Text.Json;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>How numbers, texts, vectors and colours are written in stored content.</summary>
internal static class PlainValues
{
    private static readonly Dictionary<Type, Func<StoredValue, object>> Readers = new()
    {
        [typeof(string)] = value => value.AsString(),
        [typeof(bool)] = value => value.AsBoolean(),
        [typeof(char)] = value => value.AsString() is [char only] ? only : throw value.Expected("one character"),
        [typeof(byte)] = value => value.AsNumber<byte>(),
        [typeof(short)] = value => value.AsNumber<short>(),
        [typeof(ushort)] = value => value.AsNumber<ushort>(),
        [typeof(int)] = value => ReadIntegerOrLayerMask(value),
        [typeof(uint)] = value => value.AsNumber<uint>(),
        [typeof(long)] = value => value.AsNumber<long>(),
        [typeof(ulong)] = value => value.AsNumber<ulong>(),
        [typeof(float)] = value => value.AsNumber<float>(),
        [typeof(double)] = value => value.AsNumber<double>(),
        [typeof(Vector2)] = value => new Vector2(Numbers(value, 2, 2)),
        [typeof(Vector3)] = value => new Vector3(Numbers(value, 3, 3)),
        [typeof(Vector4)] = value => new Vector4(Numbers(value, 4, 4)),
        [typeof(Quaternion)] = value => ReadRotation(value),
        [typeof(Color)] = value => ReadColor(value),
        [typeof(Color32)] = value => (Color32)ReadColor(value),
        [typeof(Rect)] = value => ReadRect(value),
    };

    public static bool CanRead(Type type) => Readers.ContainsKey(type);

    /// <summary>
    /// The type must be an enumeration or have a reader, and nullable types must be unwrapped
    /// first; Restorer sees to both.
    /// </summary>
    public static object Read(StoredValue value, Type type) =>
        type.IsEnum ? ReadEnum(value, type) : Readers[type](value);

    private static object ReadEnum(StoredValue value, Type type)
    {
        if (value.Kind == JsonValueKind.Number)
        {
            // The number is not checked against the defined members, so combined flags can be
            // given this way.
            return Enum.ToObject(type, value.AsNumber<long>());
        }

        // TryParse also takes several names parted by commas and combines their values.
        return Enum.TryParse(type, value.AsString(), ignoreCase: true, out object? member)
            ? member
            : throw value.Expected($"one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>A list of layer names is their mask; names that begin with "!" are left out of everything.</summary>
    private static int ReadIntegerOrLayerMask(StoredValue value)
    {
        // Any int member accepts a list of layer names, since the type alone does not tell a mask
        // from a number.
        if (value.Kind != JsonValueKind.Array)
        {
            return value.AsNumber<int>();
        }

        string[] names = [.. value.Items.Select(item => item.AsString())];
        // The list is inverted only if every name has the "!": were the named layers' mask 40, the
        // result would be ~40, or -41. TrueForAll holds for an empty list too, so the length check
        // keeps that from becoming a mask of everything.
        return value.Apply(() => names.Length > 0 && Array.TrueForAll(names, name => name.StartsWith('!'))
            ? ~Layers.Mask(Array.ConvertAll(names, name => name[1..]))
            : Layers.Mask(names));
    }

    private static Quaternion ReadRotation(StoredValue value)
    {
        float[] numbers = Numbers(value, 3, 4);
        // Three numbers are Euler angles; four are the quaternion's x, y, z and w, taken as they
        // stand.
        return numbers.Length == 3 ? Rotations.Euler(new Vector3(numbers)) : new Vector4(numbers).AsQuaternion();
    }

    private static Color ReadColor(StoredValue value)
    {
        if (value.Kind == JsonValueKind.String)
        {
            return Color.TryParse(value.AsString(), out Color color) ? color : throw value.Expected("\"#rrggbb\"");
        }

        // The appended 1 is the alpha when only three numbers are given: [0.5, 0, 0] becomes (0.5,
        // 0, 0, 1). After four numbers it is a fifth, which Vector4 does not read.
        return Color.From(new Vector4([.. Numbers(value, 3, 4), 1]));
    }

    private static Rect ReadRect(StoredValue value)
    {
        float[] numbers = Numbers(value, 4, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// Both bounds are inclusive. The kind is tested before Items is touched, so that a value that
    /// is no list gets the message about numbers too.
    /// </summary>
    private static float[] Numbers(StoredValue value, int least, int most) =>
        value.Kind == JsonValueKind.Array && value.Items.Count >= least && value.Items.Count <= most
            ? [.. value.Items.Select(item => item.AsNumber<float>())]
            : throw value.Expected($"a list of {(least == most ? $"{least}" : $"{least} or {most}")} numbers");
}
