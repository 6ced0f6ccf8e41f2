using System.Text.Json;
using System.Text.Json.Serialization;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.Session;

/// <summary>
/// What ties a build of the client to its servers and services; see docs/settings.md. The defaults fit the
/// development server.
/// </summary>
public sealed partial record ClientSettings
{
    /// <summary>Where the settings file lies below the package folder.</summary>
    public const string PathInPackage = "raw/settings.json";

    private const double MostScriptCallSeconds = 3600;

    /// <summary>The running engine's settings. Set them before the first scene loads.</summary>
    public static ClientSettings Current
    {
        get => Runtime.Local<Holder>().Settings;
        set => (Runtime.Local<Holder>().Settings, StandIns.Current) = (value, value.StandIns);
    }

    public string[] SignOnUrls { get; set; } = ["http://localhost:9620/api2/", "http://127.0.0.1:9620/api2/"];

    /// <summary>The host whose address tells whether the network is IPv6-only.</summary>
    public string ProbeHost { get; set; } = "127.0.0.1";

    /// <summary>The game server's host and port, until the sign-on names another.</summary>
    public string GameAddress { get; set; } = "127.0.0.1:9765";

    public string FeedbackHost { get; set; } = "127.0.0.1";

    /// <summary>The sender id of push messages.</summary>
    public string SenderId { get; set; } = "100000000000";

    public string AttributionKey { get; set; } = "DevelopmentKey00000000";

    public string StoreId { get; set; } = "quorrel.sample";

    /// <summary>The scrambling key of a message whose length is a multiple of 256.</summary>
    public byte MinimumKeyByte { get; set; } = 43;

    /// <summary>The most bytes that a frame from the game server may have, as sent and once decompressed.</summary>
    public int FrameLimit { get; set; } = 64 << 20;

    /// <summary>The most bytes that the server's manifest, or the content server's catalogue, may decode to.</summary>
    public int ManifestLimit { get; set; } = 16 << 20;

    /// <summary>How many times the size that the manifest gives for a bundle the bundle may decode to.</summary>
    public int BundleExpansion { get; set; } = 128;

    /// <summary>
    /// The most messages from the game server that wait for the script; while they are there, the server is held back.
    /// </summary>
    public int ReceiveQueueLimit { get; set; } = 4096;

    /// <summary>The most bytes that the messages waiting for the script may hold together.</summary>
    public long ReceiveQueueBytes { get; set; } = 16 << 20;

    /// <summary>The most bytes of a text from the network: the sign-on reply, or the answer to a script.</summary>
    public long TextLimit { get; set; } = 16 << 20;

    /// <summary>The most bytes of an avatar that is downloaded.</summary>
    public long AvatarLimit { get; set; } = 4 << 20;

    /// <summary>
    /// Seconds that one call from the host into Lua may run; past them it ends with a Lua error at the script's line.
    /// </summary>
    public double ScriptCallSeconds { get; set; } = LuaMachine.DefaultCallLimit.TotalSeconds;

    /// <summary>Bytes that the scripts of one machine may hold; past them what a script asks for fails.</summary>
    public long ScriptMemoryLimit { get; set; } = LuaMachine.DefaultMemoryLimit;

    public StandIns StandIns { get; set; } = new();

    /// <summary>Reads a package's settings; a missing file or member leaves the default.</summary>
    /// <exception cref="InvalidDataException">The file is not valid; the message says where.</exception>
    public static ClientSettings Load(string packageFolder)
    {
        string path = Path.Combine(packageFolder, PathInPackage);
        try
        {
            string text = File.Exists(path) ? File.ReadAllText(path) : "{}";
            ClientSettings settings = JsonSerializer.Deserialize(text, Json.Default.ClientSettings) ?? new();
            return settings.FindFault() is { } fault ? throw new JsonException(fault) : settings;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>The same settings with one sign-on address in place of all, and its host as the probe host.</summary>
    public ClientSettings SigningOnAt(Uri baseAddress) => this with
    {
        SignOnUrls = [baseAddress.AbsoluteUri.TrimEnd('/') + "/"],
        ProbeHost = baseAddress.IdnHost,
    };

    private string? FindFault() => this switch
    {
        { SignOnUrls: [] } => "signOnUrls must hold at least one address.",
        _ when !SignOnUrls.All(WebAddress.IsValid) => "signOnUrls must hold http or https addresses.",
        _ when !SignOnUrls.All(url => url.EndsWith('/')) => "Each of signOnUrls must end in a slash.",
        { MinimumKeyByte: 0 } => "minimumKeyByte must be 1 to 255.",
        { FrameLimit: < 1 or > 1 << 30 } => "frameLimit must be 1 byte to 1 GiB.",
        { ManifestLimit: < 1 or > 1 << 30 } => "manifestLimit must be 1 byte to 1 GiB.",
        { BundleExpansion: < 1 or > 1 << 16 } => "bundleExpansion must be 1 to 65536.",
        { ReceiveQueueLimit: < 1 } => "receiveQueueLimit must be at least 1.",
        { ReceiveQueueBytes: < 1 } => "receiveQueueBytes must be at least 1.",
        { TextLimit: < 1 } => "textLimit must be at least 1.",
        { AvatarLimit: < 1 } => "avatarLimit must be at least 1.",
        { ScriptCallSeconds: not (> 0 and <= MostScriptCallSeconds) } =>
            "scriptCallSeconds must be more than 0 and at most 3600.",
        { ScriptMemoryLimit: < 1 << 24 } => "scriptMemoryLimit must be at least 16 MiB.",
        _ => null,
    };

    /// <summary>The settings of the running engine.</summary>
    private sealed class Holder
    {
        public ClientSettings Settings { get; set; } = new();
    }

    /// <summary>Reads the settings' file without reflection.</summary>
    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(ClientSettings))]
    private sealed partial class Json : JsonSerializerContext;
}
