using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Quorrel.DevServer.Web;

/// <summary>The content server: a release's bundles, catalogue and patches, below their platform folder.</summary>
internal sealed class ContentEndpoint(string releaseFolder)
{
    public const string BasePath = "/content";

    private readonly ServedFolder files = new(releaseFolder);

    public void MapTo(IEndpointRouteBuilder routes) => routes.MapGet(BasePath + ServedFolder.Route, files.SendAsync);
}
