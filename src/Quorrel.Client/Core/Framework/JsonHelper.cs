using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorrel;

/// <summary>Reads and writes JSON arrays of plain records, by their public fields and properties.</summary>
public static class JsonHelper
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>How plain records are read and written throughout the client. Names are read in any case.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <exception cref="JsonException">The text is not an array of such records.</exception>
    public static T[] GetJsonArray<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>($"{{\"array\": {json.TrimStart(ByteOrderMark)}}}", Options)?.array ?? [];

    /// <summary>Reads an array of arrays. A text that is malformed anywhere gives none at all.</summary>
    public static T[][] GetJsonArrays<T>(string json)
    {
        try
        {
            T[][] arrays = GetJsonArray<T[]>(json);
            return arrays.Any(inner => inner is null) ? [] : arrays;
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public static string ToJsonArray<T>(List<T> records) => JsonSerializer.Serialize(records, Options);

    /// <summary>The record around a bare array.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? array;
    }
}
