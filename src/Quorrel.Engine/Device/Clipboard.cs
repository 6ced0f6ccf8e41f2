namespace Quorrel.Engine.Device;

/// <summary>
/// The clipboard: the system's once a window has installed it, and until then one of the engine's own.
/// </summary>
public static class Clipboard
{
    public static string Text
    {
        get => Runtime.Local<Holder>().Current.Text;
        set => Runtime.Local<Holder>().Current.Text = value;
    }

    public static void Install(IClipboard clipboard) => Runtime.Local<Holder>().Current = clipboard;

    /// <summary>The clipboard of the running engine.</summary>
    private sealed class Holder
    {
        public IClipboard Current { get; set; } = new PrivateClipboard();
    }

    /// <summary>Serves until a window installs the system's clipboard.</summary>
    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
