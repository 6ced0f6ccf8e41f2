using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrel.Client.App.Startup;

public sealed partial class GameStart
{
    /// <summary>The sign-on service's reply; docs/protocol.md explains the members.</summary>
    /// <remarks>Not a record, whose text form would spell out the auth key.</remarks>
    internal sealed class JsonObject
    {
        public bool succ { get; init; }

        public int err { get; init; }

        public int err_t { get; init; }

        public long uid { get; init; }

        public string? au_k { get; init; }

        public int sid { get; init; }

        public string? s_url { get; init; }

        public string? bd_url { get; init; }

        public string? mf_d { get; init; }

        public string? c_d_url { get; init; }

        public string? s_h_url { get; init; }

        public string? up_icon { get; init; }

        public string? down_icon { get; init; }

        public string? feed_url { get; init; }

        public string? ext0 { get; init; }

        /// <exception cref="JsonException">The text is not a reply.</exception>
        public static JsonObject Parse(string text) =>
            JsonSerializer.Deserialize(text, ReplyJson.Default.JsonObject)
            ?? throw new JsonException("The reply is null.");
    }

    /// <summary>Reads the sign-on's reply without reflection.</summary>
    [JsonSerializable(typeof(JsonObject))]
    private sealed partial class ReplyJson : JsonSerializerContext;
}
