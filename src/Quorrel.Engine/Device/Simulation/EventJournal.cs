/*
 * Appends each report as one line of JSON to a file named after the service, making the folder
 * first if need be. Callers pass texts or nulls as values.
 */
using System.Text.Json.Nodes;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>Where a stand-in service's reports end up: a file in the data folder, one JSON object a line.</summary>
public static class EventJournal
{
    private const string Folder = "analytics";

    public static void Append(string service, string name, params IEnumerable<KeyValuePair<string, string?>> values)
    {
        var entry = new JsonObject
        {
            ["time"] = DateTime.UtcNow,
            ["event"] = name,
            ["values"] = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
        };
        // File trouble costs only this entry: it is logged and the caller carries on.
        try
        {
            string folder = DataPaths.MakeFolder(Path.Combine(Application.PersistentDataFolder, Folder));
            // ToJsonString does not indent by default and escapes line breaks inside texts, so an
            // entry stays on one line.
            File.AppendAllText(Path.Combine(folder, service + ".jsonl"), entry.ToJsonString() + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Exception(exception);
        }
    }
}
