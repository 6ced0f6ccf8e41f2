/*
 * Keeps the preferences in memory as sorted texts and mirrors them to one JSON file. The
 * constructor loads the file and subscribes Save to a phase of the frame; Set and Clear only
 * change the memory and raise a flag. Save writes the whole file when that flag is up, so many
 * changes within a frame cost one write, and Dispose saves what is left.
 */
using System.Buffers;
using System.Text.Json;

namespace Quorrel.Engine.Device;

/// <summary>
/// The preferences as a JSON object of texts. It holds the account's key, so only its owner can read it.
/// </summary>
internal sealed class PreferencesFile : IDisposable
{
    private readonly string path = Path.Combine(Application.PersistentDataFolder, "preferences.json");
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool hasChanges;

    public PreferencesFile()
    {
        Load();
        Runtime.Current.Subscribe(FramePhase.BeforeDrawing, Save);
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string? value)
    {
        // Compared before the store, since afterwards the two would always match. Setting an equal
        // value, or removing an absent key, asks for no write, and the |= keeps an earlier change
        // pending.
        hasChanges |= Get(key) != value;
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }
    }

    public void Clear()
    {
        hasChanges |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        if (!hasChanges)
        {
            return;
        }

        // Lowered before the attempt, so a failing disk is logged once and not in each frame. The
        // values stay in memory and go out with the next change.
        hasChanges = false;
        try
        {
            DataPaths.ClearForFile(path);
            AtomicFile.Write(path, ToJson(), ownerOnly: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the preferences were not saved. {exception.Message}");
        }
    }

    public void Dispose() => Save();

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach ((string key, string value) in values)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
        // Moves the writer's pending bytes into the buffer; without it the span taken next would
        // lack them.
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private void Load()
    {
        try
        {
            if (DataPaths.ClearForFile(path) || !File.Exists(path))
            {
                return;
            }

            foreach (StoredValue value in StoredValue.Parse(path, File.ReadAllBytes(path)).Members)
            {
                // Stored directly and not through Set, so loading does not count as a change.
                values[value.Name] = value.AsString();
            }
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            // The parser's own message may quote the file, and with it a secret.
            Log.Warning($"{path} cannot be read, so the preferences start empty.");
            values.Clear();
        }
    }
}
