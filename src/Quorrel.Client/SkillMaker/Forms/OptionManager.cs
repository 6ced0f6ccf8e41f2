using System.Xml.Linq;

namespace SkillMaker;

/// <summary>Supplies the choices of the drop-downs: the option file's groups, and assets picked by name.</summary>
public sealed class OptionManager
{
    public const string OptionFilePath = "SkillConfig/options.xml";

    private readonly Dictionary<string, List<string>> groupOptionMap = [];
    private readonly Dictionary<string, List<string>> directoryOptionMap = [];
    private bool initialized;

    public static OptionManager Instance => Runtime.Local<OptionManager>();

    /// <summary>Reads the option file. Of two groups with one name, the later holds.</summary>
    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public void Init()
    {
        XElement root = Workspace.Current.Load(OptionFilePath);
        groupOptionMap.Clear();
        foreach (XElement group in root.Elements("optionGroup"))
        {
            groupOptionMap[group.Required("name").Value] = [.. group.Elements("option").Select(option => option.Value)];
        }

        initialized = true;
    }

    /// <summary>A group's choices, in a list of the caller's own.</summary>
    /// <exception cref="KeyNotFoundException">The option file has no such group.</exception>
    public List<string> GetGroupOptions(string groupName)
    {
        if (!initialized)
        {
            Init();
        }

        return groupOptionMap.TryGetValue(groupName, out List<string>? options)
            ? [.. options]
            : throw new KeyNotFoundException(
                $"{Workspace.Current.PathOf(OptionFilePath)}: there is no <optionGroup> named \"{groupName}\".");
    }

    /// <summary>What <see cref="LoadDirectoryOptions"/> gives, in a list of the caller's own.</summary>
    public List<string> GetDirectionOptions(string directory, bool nullable) =>
        [.. LoadDirectoryOptions(directory, nullable)];

    /// <summary>
    /// The known assets of the kind that a directory text names, in alphabetical order. The list is made once for
    /// each text, so the first request decides whether it begins with the empty choice.
    /// </summary>
    public List<string> LoadDirectoryOptions(string directory, bool nullable)
    {
        Log.Info($"--> directory: {directory}");
        if (!directoryOptionMap.TryGetValue(directory, out List<string>? options))
        {
            IEnumerable<string> names = (SkillMakerController.Current?.BundleNameList ?? [])
                .Where(RuleFor(directory))
                .Order(StringComparer.InvariantCulture);
            directoryOptionMap[directory] = options = nullable ? ["", .. names] : [.. names];
        }

        return options;
    }

    internal static Func<string, bool> RuleFor(string directory) => directory switch
    {
        _ when directory.Contains("model") => name => IsModel(name, "r22") || IsModel(name, "sr22"),
        _ when directory.Contains("flyEffect") => TemplatesWith("fly"),
        _ when directory.Contains("hitEffect") => TemplatesWith("hit"),
        _ when directory.Contains("endEffect") => TemplatesWith("end", "hit"),
        _ when directory.Contains("buff") => TemplatesWith("buff"),
        _ => TemplatesWith("-"),
    };

    private static bool IsModel(string name, string prefix)
    {
        const int IdLength = 4;
        const string Suffix = "_1.prefab";
        return name.Length == prefix.Length + IdLength + Suffix.Length
            && name.StartsWith(prefix, StringComparison.Ordinal)
            && name.Contains(Suffix);
    }

    private static Func<string, bool> TemplatesWith(params string[] anyOfTheWords) =>
        name => name.Contains(".prefab") && anyOfTheWords.Any(name.Contains);
}
