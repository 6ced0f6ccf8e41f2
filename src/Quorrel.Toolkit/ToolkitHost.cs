namespace Quorrel.Toolkit;

/// <summary>Holds the running engine's <see cref="IToolkitHost"/>.</summary>
public static class ToolkitHost
{
    public static IToolkitHost Current
    {
        get => Runtime.Local<Slot>().Host;
        set => Runtime.Local<Slot>().Host = value;
    }

    private sealed class Slot
    {
        public IToolkitHost Host { get; set; } = new Standalone();
    }

    private sealed class Standalone : IToolkitHost;
}
