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

    private sealed class Holder
    {
        public IClipboard Current { get; set; } = new PrivateClipboard();
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
