using Quorrel.Client.Session;
using Quorrel.Client.Session.Http;

namespace Quorrel.Network;

/// <summary>Downloads a text or a file within a total time-out. A file appears only when it is whole.</summary>
/// <param name="url">What to download.</param>
/// <param name="filePath">The file to write, or null to download a text.</param>
/// <param name="timeout">Seconds of frame time after which the error is "timeout".</param>
public sealed class WebClientTimer(string? url, string? filePath, float timeout) : TimedDownload(url, timeout)
{
    internal const string DraftSuffix = ContentNames.DownloadDraftSuffix;

    // Held for every change to the folder, so that a cancelled download can't touch the files of its successor.
    private readonly Lock files = new();
    private FileStream? draft;

    /// <summary>The text of a successful download without a file.</summary>
    public string? DownloadString { get; private set; }

    /// <summary>The most bytes that the text or the file may have; past them, the download is damaged.</summary>
    public long Ceiling { get; init; } = long.MaxValue;

    protected override async Task ReceiveAsync(HttpContent body, CancellationToken cancellation)
    {
        Uri.TryCreate(Url, UriKind.Absolute, out Uri? address);
        if (filePath is null)
        {
            DownloadString = await CappedBody.ReadTextAsync(body, Ceiling, address, cancellation);
            return;
        }

        FileStream target;
        lock (files)
        {
            cancellation.ThrowIfCancellationRequested();
            target = draft = new FileStream(
                filePath + DraftSuffix, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        }

        await CappedBody.CopyAsync(body, target, Ceiling, address, cancellation);
        lock (files)
        {
            cancellation.ThrowIfCancellationRequested();
            target.Dispose();
            File.Move(target.Name, filePath, overwrite: true);
            draft = null;
        }
    }

    protected override void Discard()
    {
        lock (files)
        {
            if (draft is not null)
            {
                draft.Dispose();
                DataFiles.Attempt(() => File.Delete(draft.Name));
            }
        }
    }
}
