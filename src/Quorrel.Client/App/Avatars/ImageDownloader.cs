/*
 * Moves avatar files to and from the server in the background. ImageSyncTask sends its jobs to
 * SyncImageWithServer, which puts them into syncJobs; the endless Work routine, begun in Start,
 * takes out the first job and waits for its Download or Upload to end before it looks again. A
 * transfer that succeeds calls a global script function, while a failed one calls none and is not
 * queued again.
 */
using System.Globalization;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Http;
using Quorrel.Network;

namespace Quorrel.Client.App.Avatars;

/// <summary>Transfers avatars one at a time, uploads ahead of the waiting downloads.</summary>
public sealed class ImageDownloader : Component
{
    private const float DownloadTimeout = 90;

    private static readonly Wait IdlePause = Wait.Seconds(1);

    private readonly LinkedList<SyncJob> syncJobs = [];

    /// <summary>Queues a job, unless one for the same player and direction is waiting.</summary>
    public void SyncImageWithServer(SyncJob? job)
    {
        // Work removes a job before running it, so a request that matches the transfer under way
        // is still queued.
        if (job is null || syncJobs.Any(waiting => waiting.uid == job.uid && waiting.download == job.download))
        {
            return;
        }

        // Uploads go to the head, so the newest runs first: with D1 and D2 waiting, adding U1 and
        // then U2 gives U2, U1, D1, D2.
        _ = job.download ? syncJobs.AddLast(job) : syncJobs.AddFirst(job);
    }

    protected override void Start() => StartRoutine(Work());

    private static IEnumerator<Wait?> Download(SyncJob job)
    {
        string url = BaseDefine.DownloadHeaderImageURL + job.serverIcon;
        using var download = new WebClientTimer(url, job.localFilePath, DownloadTimeout);
        yield return download;
        if (download.error is null)
        {
            LuaManager.Instance.CallMyFuntion("ImageDownloaded", job.serverIcon);
        }
    }

    private static IEnumerator<Wait?> Upload(SyncJob job)
    {
        // Checked when the job's turn comes, as the file may have gone since it was queued.
        if (!File.Exists(job.localFilePath))
        {
            yield break;
        }

        Task upload = PostAsync(new MultipartFormDataContent
        {
            { new StringContent(job.uid.ToString(CultureInfo.InvariantCulture)), "uid" },
            { new StringContent(job.localFilePath), "localPath" },
            { new ByteArrayContent(File.ReadAllBytes(job.localFilePath)), "fileUpload", "avatar" },
        });
        yield return Wait.For(upload);
        // False if the post threw or was cancelled.
        if (upload.IsCompletedSuccessfully)
        {
            LuaManager.Instance.CallMyFuntion("ImageUpdated", job.uid);
        }
    }

    private static async Task PostAsync(HttpContent form)
    {
        using HttpRequestMessage request = HttpRequestCreator.Create(BaseDefine.UploadHeaderImageURL);
        (request.Method, request.Content) = (HttpMethod.Post, form);
        using HttpResponseMessage response = await HttpService.Current.SendAsync(request, CancellationToken.None);
    }

    private IEnumerator<Wait?> Work()
    {
        while (true)
        {
            if (syncJobs.First?.Value is { } job)
            {
                // In a routine of its own, whose failure is logged and leaves this one running.
                syncJobs.RemoveFirst();
                yield return StartRoutine(job.download ? Download(job) : Upload(job));
            }
            else
            {
                // A job queued during this pause waits for its end.
                yield return IdlePause;
            }
        }
    }
}
