using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorrel.Compression;
using Quorrel.DevServer.Accounts;

namespace Quorrel.DevServer.Web;

/// <summary>Signs a client on: its account, the addresses of the other services, and the server manifest.</summary>
/// <param name="servicesOrigin">
/// The base address of the other services, from the settings. The request's Host header is the client's to choose,
/// so it never goes into a reply that the client will follow.
/// </param>
internal sealed class SignOnEndpoint(
    string releaseFolder, AccountStore accounts, string gameAddress, Func<string> servicesOrigin)
{
    public const string BasePath = "/api2/";

    private const int ServerId = 1;

    public void MapTo(IEndpointRouteBuilder routes) => routes.MapGet(BasePath + "ssoGetServerList", SignOnAsync);

    private Task SignOnAsync(HttpContext context)
    {
        // A key that this server never issued counts as none: developers wipe the server's state freely.
        string? authKey = context.Request.Query["au_k"];
        Account account = accounts.Recognise(authKey) ?? accounts.Issue(out authKey);
        string origin = servicesOrigin();
        var reply = new JsonObject
        {
            ["succ"] = true,
            ["uid"] = account.UserId,
            ["au_k"] = authKey,
            ["sid"] = ServerId,
            ["s_url"] = gameAddress,
            ["bd_url"] = origin + ContentEndpoint.BasePath + "/",
            ["s_h_url"] = origin + NoticeEndpoint.BasePath,
            ["up_icon"] = origin + AvatarEndpoint.BasePath,
            ["down_icon"] = origin + AvatarEndpoint.BasePath,
            ["feed_url"] = origin + FeedbackEndpoint.PagePath + "?pl=0&",
            ["mf_d"] = EncodeManifest(),
        };
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(reply.ToJsonString());
    }

    /// <summary>Read anew for each sign-on, so that a fresh pack reaches a client at its next restart.</summary>
    private string? EncodeManifest()
    {
        string path = Path.Combine(releaseFolder, "manifest.txt");
        return File.Exists(path) ? Convert.ToBase64String(Lzma.Compress(File.ReadAllBytes(path))) : null;
    }
}
