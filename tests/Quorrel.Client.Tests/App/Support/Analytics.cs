/*
 * Reads the journal afresh on each access and turns each non-empty line of JSON into an event name
 * and one string of values, so that a test can compare whole events as pairs.
 */
using System.Text.Json.Nodes;

namespace Quorrel.Client.Tests.App.Support;

/// <summary>Reads back the events that went to the attribution service.</summary>
internal static class Analytics
{
    public static string Journal =>
        File.ReadAllText(Path.Combine(Application.PersistentDataFolder, "analytics", "attribution.jsonl"));

    public static List<(string Name, string Values)> Events =>
    [
        .. Journal.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(entry => ((string)entry["event"]!, Flatten(entry["values"]!.AsObject()))),
    ];

    /// <summary>
    /// Keeps the object's own order, so values a of 1 and b of 2 become "a=1 b=2".
    /// </summary>
    private static string Flatten(JsonObject values) =>
        string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"));
}
