namespace Quorrel.Engine.Device.Simulation;

/// <summary>The install-attribution service. The component reports the launch; events need none.</summary>
public sealed class AttributionService : Component
{
    private const string Journal = "attribution";

    /// <summary>The id by which the service knows this installation.</summary>
    public static string InstallationId => StandIns.IdFor("install");

    public string DeveloperKey { get; set; } = "";

    public string AppId { get; set; } = "";

    /// <summary>Whether the launch is also written to the engine log.</summary>
    public bool IsDebug { get; set; }

    /// <summary>Whether the service is asked which campaign led to the install.</summary>
    public bool WantsConversionData { get; set; }

    public static void SendEvent(string name, IEnumerable<KeyValuePair<string, string?>> values) =>
        EventJournal.Append(Journal, name, values);

    public static void SetCustomerUserId(string id) => SendEvent("CustomerUserId", [new("id", id)]);

    protected override void Start()
    {
        SendEvent("Launch", [new("appId", AppId), new("conversionData", WantsConversionData.ToString())]);
        if (IsDebug)
        {
            Log.Info($"Attribution started for {AppId}.");
        }
    }
}
