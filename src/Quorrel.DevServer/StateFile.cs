using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorrel.DevServer;

/// <summary>
/// What the server keeps between runs in one file of its state folder, written whole and aside first, so that a
/// server which is killed leaves the last state or the one before.
/// </summary>
internal sealed class StateFile<T>(string path, JsonTypeInfo<T> type)
    where T : new()
{
    /// <summary>The state kept, or a new one when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public T Load()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), type) ?? new() : new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is damaged; delete it to begin anew.", error);
        }
    }

    public void Save(T state)
    {
        string draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(state, type));
        File.Move(draft, path, overwrite: true);
    }
}
