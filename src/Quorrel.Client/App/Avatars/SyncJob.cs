namespace Quorrel.Client.App.Avatars;

/// <summary>One transfer of an avatar.</summary>
/// <param name="uid">The player whose avatar it is.</param>
/// <param name="download">False for an upload.</param>
/// <param name="serverIcon">The avatar's file name on the server; for downloads only.</param>
/// <param name="localFilePath">The file to write or to send.</param>
public sealed record SyncJob(long uid, bool download, string? serverIcon, string localFilePath)
{
    public override string ToString() =>
        FormattableString.Invariant($"{(download ? "Download" : "Upload")}:{uid}:{serverIcon}:{localFilePath}");
}
