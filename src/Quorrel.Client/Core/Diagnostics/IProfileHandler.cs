using System.Net;

namespace Vellmar.Tools.Profile;

/// <summary>Answers one path of the profile server, on the main thread.</summary>
public interface IProfileHandler
{
    void HandleRequest(HttpListenerRequest request, HttpListenerResponse response);
}
