namespace Quorrel.Toolkit;

/// <summary>Holds the running engine's <see cref="IToolkitHost"/>.</summary>
public static class ToolkitHost
{
    public static IToolkitHost Current
    {
        get => Runtime.Local<Slot>().Host;
        set => Runtime.Local<Slot>().Host = value;
    }

    /// <summary>The host of the running engine.</summary>
    private sealed class Slot
    {
        public IToolkitHost Host { get; set; } = new Standalone();
    }

    /// <summary>Serves, with the interface's defaults, until a host is installed.</summary>
    private sealed class Standalone : IToolkitHost;
}
