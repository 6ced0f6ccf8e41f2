namespace Quorrel.Client.Core.Services;

/// <summary>Lets the scripts make folders and save pictures.</summary>
[ExposedAll]
public static class IOUtils
{
    public static DirectoryInfo DirectoryCreate(string path) => Directory.CreateDirectory(path);

    public static bool DirectoryExists(string? path) => Directory.Exists(path);

    /// <summary>Saves a texture as a JPEG file; false when the file cannot be written, which is logged.</summary>
    public static bool WriteBytesToFile(string path, Texture texture)
    {
        byte[] picture = texture.EncodeJpeg();
        try
        {
            File.WriteAllBytes(path, picture);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Logger.LogError($"Failed to write bytes to file: {path}, {failure.Message}");
            return false;
        }
    }
}
