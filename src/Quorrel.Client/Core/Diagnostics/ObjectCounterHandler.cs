using System.Net;
using System.Text;
using Quorrel.Client.Core.Diagnostics;

namespace Vellmar.Tools.Profile.Handlers;

/// <summary>Answers with the count of loaded objects by type: <c>{ "Texture":12,"Mesh":4 }</c>.</summary>
public sealed class ObjectCounterHandler : IProfileHandler
{
    public void HandleRequest(HttpListenerRequest request, HttpListenerResponse response)
    {
        OrderedDictionary<Type, int> counts = ProfileServer.ActiveServer!.ObjectCounter.GenerateSnapshot();
        IEnumerable<string> elements = counts.Select(count => $"\"{count.Key.Name}\":{count.Value}");
        byte[] body = Encoding.UTF8.GetBytes($"{{ {string.Join(',', elements)} }}");
        response.ContentType = "text/json";
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }
}
