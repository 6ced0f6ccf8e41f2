using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorrel.DevServer.Accounts;

namespace Quorrel.DevServer.Web;

/// <summary>Takes a player's picture from a form and serves it under the player's user id.</summary>
internal sealed class AvatarEndpoint(string folder, AccountStore accounts)
{
    public const string BasePath = "/avatars";

    private readonly ServedFolder files = new(folder);

    public void MapTo(IEndpointRouteBuilder routes)
    {
        routes.MapPost(BasePath, UploadAsync);
        routes.MapGet(BasePath + ServedFolder.Route, files.SendAsync);
    }

    private async Task UploadAsync(HttpContext context)
    {
        IFormCollection form = context.Request.HasFormContentType
            ? await context.Request.ReadFormAsync(context.RequestAborted)
            : FormCollection.Empty;
        if (!long.TryParse(form["uid"], CultureInfo.InvariantCulture, out long userId)
            || !accounts.Contains(userId)
            || form.Files["fileUpload"] is not { } picture)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        Directory.CreateDirectory(folder);
        await using FileStream file = File.Create(Path.Combine(folder, userId.ToString(CultureInfo.InvariantCulture)));
        await picture.CopyToAsync(file, context.RequestAborted);
    }
}
