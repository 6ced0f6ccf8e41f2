using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The folder that the editor's paths start from, and the reading and writing of its XML files.</summary>
public sealed class Workspace
{
    public const string ConfigFolderName = "SkillConfig";

    private static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Prohibit };

    /// <summary>Raised with the full path of each file that has been saved.</summary>
    public event Action<string>? Saved;

    /// <summary>Raised with what has been edited and not saved, whenever that grows.</summary>
    public event Action<IReadOnlyCollection<string>>? Edited;

    /// <summary>Raised with a sentence that says what was refused, and why.</summary>
    public event Action<string>? Refused;

    public static Workspace Current => Runtime.Local<Workspace>();

    /// <summary>The working directory, unless another is set before the editor's scene is loaded.</summary>
    public string Folder { get; set; } = Environment.CurrentDirectory;

    public string ConfigFolder => PathOf(ConfigFolderName);

    public string PathOf(string relativePath) => Path.GetFullPath(relativePath, Folder);

    /// <summary>A path as short as it can be told: from the folder when it is inside it, whole otherwise.</summary>
    public string Shorten(string path)
    {
        string relative = Path.GetRelativePath(Folder, path);
        bool outside = relative == ".."
            || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || Path.IsPathRooted(relative);
        return outside ? path : relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    internal void NoteUnsaved(IReadOnlyCollection<string> names) => Edited?.Invoke(names);

    internal void Refuse(string why) => Refused?.Invoke(why);

    /// <summary>A file's root element, with the comments and the white space that saving must keep.</summary>
    /// <exception cref="ContentException">The file is missing or is no XML.</exception>
    internal XElement Load(string relativePath)
    {
        string path = PathOf(relativePath);
        try
        {
            using FileStream file = File.OpenRead(path);
            using var reader = XmlReader.Create(file, Reading);
            var document = XDocument.Load(reader, LoadOptions.PreserveWhitespace | LoadOptions.SetLineInfo);
            document.AddAnnotation(new FileInfo(path));
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException($"{path}({Math.Max(error.LineNumber, 1)})", error.Message, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "the file is missing or cannot be read.", error);
        }
    }

    /// <summary>Writes the whole document of a root that <see cref="Load"/> gave.</summary>
    /// <exception cref="ContentException">The file has gone or broken since, and is left as it is.</exception>
    internal void Save(XElement root, string relativePath)
    {
        // A file that no longer reads is in the middle of somebody's edit or merge.
        _ = Load(relativePath);

        XDocument document = root.Document!;
        var writing = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            NewLineChars = "\n",
            OmitXmlDeclaration = document.Declaration is null,
        };
        using var bytes = new MemoryStream();
        using (var writer = XmlWriter.Create(bytes, writing))
        {
            document.Save(writer);
        }

        string path = PathOf(relativePath);
        AtomicFile.Write(path, bytes.ToArray());
        Saved?.Invoke(path);
    }
}
