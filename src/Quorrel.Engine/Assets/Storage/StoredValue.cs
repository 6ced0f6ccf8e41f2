using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// A value of a JSON file that knows its line, so that whoever finds fault with it can say where. Comments and
/// trailing commas are allowed, and names match in any case.
/// </summary>
public sealed class StoredValue
{
    private static readonly JsonReaderOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    private readonly string path;
    private readonly byte[] file;
    private readonly int offset;
    private readonly string? scalar;
    private readonly List<StoredValue> children = [];

    private StoredValue(string path, byte[] file, string name, ref Utf8JsonReader reader)
    {
        (this.path, this.file, Name) = (path, file, name);
        offset = (int)reader.TokenStartIndex;
        (Kind, scalar) = reader.TokenType switch
        {
            JsonTokenType.StartObject => (JsonValueKind.Object, null),
            JsonTokenType.StartArray => (JsonValueKind.Array, null),
            JsonTokenType.String => (JsonValueKind.String, reader.GetString()),
            JsonTokenType.Number => (JsonValueKind.Number, Encoding.UTF8.GetString(reader.ValueSpan)),
            JsonTokenType.True => (JsonValueKind.True, null),
            JsonTokenType.False => (JsonValueKind.False, null),
            _ => (JsonValueKind.Null, null),
        };

        if (Kind is JsonValueKind.Object or JsonValueKind.Array)
        {
            ReadChildren(ref reader);
        }
    }

    public JsonValueKind Kind { get; }

    /// <summary>The name under which the value, or the list that holds it, stands in its object.</summary>
    public string Name { get; }

    /// <summary>The file and the line, as "path(line)".</summary>
    public string Place => $"{path}({TextAsset.WithoutByteOrderMark(file)[..offset].Count((byte)'\n') + 1})";

    public IReadOnlyList<StoredValue> Items => Kind == JsonValueKind.Array ? children : throw Expected("a list");

    public IReadOnlyList<StoredValue> Members => Kind == JsonValueKind.Object ? children : throw Expected("an object");

    public StoredValue? this[string name] =>
        Members.FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <exception cref="ContentException">The file is not JSON.</exception>
    public static StoredValue Parse(string path, byte[] file)
    {
        var reader = new Utf8JsonReader(TextAsset.WithoutByteOrderMark(file), Lenient);
        try
        {
            reader.Read();
            var root = new StoredValue(path, file, "", ref reader);

            // Reading on fails if anything but white space follows.
            reader.Read();
            return root;
        }
        catch (JsonException exception)
        {
            string problem = exception.Message.Split(" LineNumber:")[0];
            throw new ContentException($"{path}({exception.LineNumber + 1})", $"not JSON. {problem}", exception);
        }
        catch (InvalidOperationException exception)
        {
            throw new ContentException(path, "not UTF-8 text.", exception);
        }
    }

    public StoredValue Required(string name) => this[name] ?? throw Error($"\"{name}\" is missing.");

    public string AsString() => Kind == JsonValueKind.String ? scalar! : throw Expected("a text");

    public bool AsBoolean() => Kind is JsonValueKind.True or JsonValueKind.False
        ? Kind == JsonValueKind.True
        : throw Expected("true or false");

    public T AsNumber<T>()
        where T : INumber<T> =>
        Kind == JsonValueKind.Number
        && T.TryParse(scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out T? number)
            ? number
            : throw Expected($"a number ({typeof(T).Name})");

    /// <summary>This value and all within it.</summary>
    public IEnumerable<StoredValue> Descendants() => children.SelectMany(child => child.Descendants()).Prepend(this);

    /// <summary>An error that names this value's file and line.</summary>
    public ContentException Error(string problem, Exception? cause = null) => new(Place, problem, cause);

    public ContentException Expected(string what) =>
        Error(Name.Length > 0 ? $"\"{Name}\" needs {what}." : $"{what} is needed here.");

    /// <summary>Does what this value asks for, and blames it for any failure.</summary>
    internal T Apply<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw Error(exception.GetBaseException().Message, exception);
        }
    }

    private void ReadChildren(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
        {
            string name = Name;
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                name = reader.GetString()!;
                reader.Read();
            }

            children.Add(new StoredValue(path, file, name, ref reader));
        }
    }
}
