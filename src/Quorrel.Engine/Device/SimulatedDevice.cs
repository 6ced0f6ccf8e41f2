namespace Quorrel.Engine.Device;

/// <summary>A device whose facts can be set, and that only notes the addresses it is asked to open.</summary>
public sealed class SimulatedDevice : IDevice
{
    public PlatformKind Platform { get; set; } = PlatformKind.Linux;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public string SystemLanguage { get; set; } = "en";

    public string Model { get; set; } = "Simulated device";

    public string UniqueId { get; set; } = "0123456789abcdef0123456789abcdef";

    public string OperatingSystem { get; set; } = "Simulated system";

    public List<Uri> Browsed { get; } = [];

    public void Browse(Uri address) => Browsed.Add(address);
}
