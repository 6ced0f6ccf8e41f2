using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorrel.DevServer.Web;

/// <summary>The offline-notice service. Nothing happens on this server while a player is away.</summary>
internal static class NoticeEndpoint
{
    public const string BasePath = "/notices";

    public static void MapTo(IEndpointRouteBuilder routes) =>
        routes.MapGet(BasePath + "/getNoticeMsg", context => context.Response.WriteAsync("[]"));
}
