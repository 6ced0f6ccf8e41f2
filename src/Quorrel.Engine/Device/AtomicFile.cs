namespace Quorrel.Engine.Device;

/// <summary>Replaces a file so that a crash leaves either all of the old content or all of the new.</summary>
public static class AtomicFile
{
    /// <summary>Added to the name while the new content is being written.</summary>
    public const string DraftSuffix = ".new";

    /// <param name="path">The file to make or replace.</param>
    /// <param name="bytes">Its new content.</param>
    /// <param name="ownerOnly">Whether other users of the machine are kept from reading it.</param>
    /// <param name="durable">Whether to wait for the disk, so that this also holds after a loss of power.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool durable = true)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // A draft left by a crash is removed first, since it would keep its old permissions.
        string draft = path + DraftSuffix;
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: durable);
        }

        File.Move(draft, path, overwrite: true);
    }
}
