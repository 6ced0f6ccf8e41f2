/*
 * Maps a form post that stores a player's picture and a GET route that serves the same folder
 * through ServedFolder. An upload must name a known account and carry a file, or it is answered
 * with 400; the picture is then written to a draft and moved to a file named by the user id.
 */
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

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest request)
    {
        try
        {
            // A missing or unreadable form becomes an empty one, which ends in the same 400 as
            // missing fields.
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return FormCollection.Empty;
        }
    }

    private async Task UploadAsync(HttpContext context)
    {
        IFormCollection form = await ReadFormAsync(context.Request);
        if (!long.TryParse(form["uid"], CultureInfo.InvariantCulture, out long userId)
            || !accounts.Contains(userId)
            || form.Files["fileUpload"] is not { } picture)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // Written aside first: somebody may be fetching the old picture just now.
        string draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        // The block closes the draft before the move, so that only a fully written file takes the
        // final name.
        await using (FileStream file = File.Create(draft))
        {
            await picture.CopyToAsync(file);
        }

        // Named from the parsed number, so "007" and "7" reach one file; a later upload replaces
        // the earlier.
        File.Move(draft, Path.Combine(folder, userId.ToString(CultureInfo.InvariantCulture)), overwrite: true);
    }
}
