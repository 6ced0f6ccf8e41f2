using Microsoft.AspNetCore.Http;

namespace Quorrel.DevServer.Web;

/// <summary>Answers requests with the files below one folder, and with nothing outside it.</summary>
internal sealed class ServedFolder(string folder)
{
    /// <summary>The end of a route whose requests go to <see cref="SendAsync"/>.</summary>
    public const string Route = "/{**path}";

    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public Task SendAsync(HttpContext context)
    {
        var file = new FileInfo(Path.Join(root, context.Request.RouteValues["path"] as string));
        if (!file.FullName.StartsWith(root, StringComparison.Ordinal) || !file.Exists)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = file.Length;
        return context.Response.SendFileAsync(file.FullName, context.RequestAborted);
    }
}
