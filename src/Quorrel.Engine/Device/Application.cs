namespace Quorrel.Engine.Device;

/// <summary>The running program: its folders, its device, its focus and its end.</summary>
public static class Application
{
    public const string RawAssetsFolderName = "raw";

    public const int HighestQualityLevel = 5;

    public static IDevice Device => Runtime.Current.Options.Device;

    public static PlatformKind Platform => Device.Platform;

    public static Reachability Reachability => Device.Reachability;

    /// <summary>The language that the device is set to.</summary>
    public static SystemLanguage Language => LanguageTags.Parse(Device.SystemLanguage);

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The folder of what the program can fetch again. It exists, and ends in no separator.</summary>
    public static string DataFolder => State.DataFolder;

    /// <summary>The folder of what belongs to the player. It exists, and ends in no separator.</summary>
    public static string PersistentDataFolder => State.PersistentDataFolder;

    /// <summary>The package's files that are read as files, not as assets.</summary>
    public static string RawAssetsFolder =>
        Path.GetFullPath(Path.Combine(Runtime.Current.Options.PackageFolder, RawAssetsFolderName));

    /// <summary>From 0 to <see cref="HighestQualityLevel"/>; costly effects stay off at the low ones.</summary>
    public static int QualityLevel
    {
        get => State.QualityLevel;
        set => State.QualityLevel = Math.Clamp(value, 0, HighestQualityLevel);
    }

    /// <summary>Whether components that start from now on show what helps in laying a scene out.</summary>
    public static bool ShowsDrawingAids
    {
        get => State.ShowsDrawingAids;
        set => State.ShowsDrawingAids = value;
    }

    public static bool IsPaused => State.IsPaused;

    private static ApplicationState State => Runtime.Local<ApplicationState>();

    /// <summary>Ends the program when this frame is over. Any thread may call this.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>
    /// Shows an http or https address in the browser. Addresses come from servers and from other players, and the
    /// system would as gladly start a program or open a file, so anything else is refused with a warning.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!WebAddress.TryParse(address, out Uri? uri))
        {
            Log.Warning("An address was not opened, since it is neither http nor https.");
            return false;
        }

        Device.Browse(uri);
        return true;
    }

    /// <summary>Called by the window when it gains or loses the keyboard.</summary>
    public static void SetFocused(bool focused)
    {
        if (State.IsFocused != focused)
        {
            State.IsFocused = focused;
            Scene.Announce(component => component.AnnounceFocus(focused));
        }
    }

    /// <summary>Called by the window when it is minimised or comes back.</summary>
    public static void SetPaused(bool paused)
    {
        if (State.IsPaused != paused)
        {
            State.IsPaused = paused;
            Scene.Announce(component => component.AnnouncePause(paused));
        }
    }

    /// <summary>The folders and switches of the running engine.</summary>
    private sealed class ApplicationState
    {
        public string DataFolder { get; } = MakeFolder("content");

        public string PersistentDataFolder { get; } = MakeFolder("player");

        public int QualityLevel { get; set; } = HighestQualityLevel;

        public bool ShowsDrawingAids { get; set; }

        public bool IsFocused { get; set; } = true;

        public bool IsPaused { get; set; }

        private static string MakeFolder(string name) =>
            Directory.CreateDirectory(Path.Combine(Runtime.Current.Options.DataFolder, name)).FullName;
    }
}
