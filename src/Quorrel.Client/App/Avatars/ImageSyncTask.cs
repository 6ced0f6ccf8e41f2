using Quorrel.Client.App.Startup;

namespace Quorrel.Client.App.Avatars;

/// <summary>Where scripts ask for avatars to be transferred. They hear only of the transfers that succeed.</summary>
public static class ImageSyncTask
{
    /// <summary>The global function "ImageDownloaded" is called with the icon's name when the file is there.</summary>
    [Exposed]
    public static void DownloadImage(long uid, string? serverIcon, string? localPath)
    {
        if (!string.IsNullOrEmpty(serverIcon) && !string.IsNullOrEmpty(localPath))
        {
            Queue(new SyncJob(uid, download: true, serverIcon, localPath));
        }
    }

    /// <summary>
    /// The global function "ImageUpdated" is called with the player's id when the server has the file.
    /// </summary>
    [Exposed]
    public static void UploadImage(long uid, string? localPath)
    {
        if (!string.IsNullOrEmpty(localPath))
        {
            Queue(new SyncJob(uid, download: false, serverIcon: null, localPath));
        }
    }

    private static void Queue(SyncJob job) =>
        Scene.Find(GameStart.MainGOName)?.SendMessage(nameof(ImageDownloader.SyncImageWithServer), job);
}
