using System.Text.Json.Nodes;

namespace Quorrel.Client.App.Analytics;

/// <summary>Where an analytics service's reports end up: a file in the data folder, one JSON object a line.</summary>
internal static class EventJournal
{
    private const string Folder = "analytics";

    public static void Append(string service, string name, IEnumerable<KeyValuePair<string, string?>> values)
    {
        var entry = new JsonObject
        {
            ["time"] = DateTime.UtcNow,
            ["event"] = name,
            ["values"] = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
        };
        DataFiles.Attempt(() =>
        {
            string folder = Directory.CreateDirectory(DataFiles.PathOf(Folder)).FullName;
            File.AppendAllText(Path.Combine(folder, service + ".jsonl"), entry.ToJsonString() + "\n");
        });
    }
}
