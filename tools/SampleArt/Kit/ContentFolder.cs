using System.Text;

namespace SampleArt.Kit;

/// <summary>The sample's content folder, into which the sets write by relative path.</summary>
internal sealed class ContentFolder(string root)
{
    private const string SolutionFile = "Quorrel.slnx";

    /// <summary>The content folder of the repository that holds <paramref name="folder"/>, if one does.</summary>
    public static ContentFolder? FindAbove(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, SolutionFile)))
            {
                return new ContentFolder(Path.Combine(at.FullName, "content"));
            }
        }

        return null;
    }

    public void Write(string path, Picture picture) => Write(path, picture.ToPng());

    public void Write(string path, Model model) =>
        Write(path, GlbWriter.Write(model, Path.GetFileNameWithoutExtension(path)));

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
