using System.Text.Json.Nodes;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>The method of a scene object to which a platform class sends its answers, as text and later.</summary>
public sealed record MessageTarget(string ObjectName, string Method)
{
    private readonly Runtime runtime = Runtime.Current;

    /// <summary>Thread-safe. An answer to an object that has gone meanwhile is dropped.</summary>
    public void Send(string text) => runtime.Post(() => Scene.Find(ObjectName)?.SendMessage(Method, text));

    /// <summary>Sends the number of an action and its details as one JSON object.</summary>
    public void Send(int action, JsonObject details)
    {
        details["act"] = action;
        Send(details.ToJsonString());
    }
}
