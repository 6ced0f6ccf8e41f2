using System.Text.Json;

namespace Quorrel.Client.App.Platform;

/// <summary>What the receivers of the platform's JSON messages share.</summary>
internal static class PlatformAnswers
{
    /// <summary>Makes the object to which the platform sends its answers; it outlasts changes of scene.</summary>
    public static SceneObject MakeReceiver(string name)
    {
        var receiver = new SceneObject(name);
        receiver.KeepAcrossScenes();
        return receiver;
    }

    /// <summary>
    /// Nothing for a text that is not such a record. The text may hold a receipt, so it is not logged.
    /// </summary>
    public static T? Read<T>(string? json, string receiver)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json ?? "", JsonHelper.Options);
        }
        catch (JsonException)
        {
            Logger.LogError($"{receiver} was sent an answer that cannot be read.");
            return null;
        }
    }
}
