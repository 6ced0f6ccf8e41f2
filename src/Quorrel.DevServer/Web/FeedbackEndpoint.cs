/*
 * Answers a GET on one fixed path with plain text that repeats the request's query, one pair to a
 * line. SignOnEndpoint gives clients the address ending in "?pl=0&", so they can append further
 * pairs directly.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorrel.DevServer.Web;

/// <summary>The page behind a dialog's contact button. It lists what the client sent along.</summary>
internal static class FeedbackEndpoint
{
    public const string PagePath = "/vantor/mobile/inputVantor.do";

    public static void MapTo(IEndpointRouteBuilder routes) => routes.MapGet(PagePath, ShowAsync);

    private static Task ShowAsync(HttpContext context)
    {
        IEnumerable<string> facts = context.Request.Query.Select(pair => $"{pair.Key}: {pair.Value}");
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync("Feedback page of the development server\n\n" + string.Join('\n', facts));
    }
}
