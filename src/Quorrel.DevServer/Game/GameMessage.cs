using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorrel.DevServer.Game;

/// <summary>A message of the sample's protocol: a name, a blank and a JSON object, in UTF-8.</summary>
internal readonly record struct GameMessage(string Name, string Body)
{
    private const string EmptyBody = "{}";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static GameMessage Of(string name, object? body) =>
        new(name, body is null ? EmptyBody : JsonSerializer.Serialize(body, Json));

    public static GameMessage Parse(byte[] bytes)
    {
        string[] parts = Encoding.UTF8.GetString(bytes).Split(' ', 2);
        return new GameMessage(parts[0], parts.Length > 1 ? parts[1] : EmptyBody);
    }

    /// <exception cref="JsonException">The body is not a <typeparamref name="T"/>.</exception>
    public T BodyAs<T>() => JsonSerializer.Deserialize<T>(Body, Json) ?? throw new JsonException("The body is null.");

    public byte[] ToBytes() => Encoding.UTF8.GetBytes($"{Name} {Body}");
}
