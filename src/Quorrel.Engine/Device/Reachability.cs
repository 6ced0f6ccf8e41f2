namespace Quorrel.Engine.Device;

/// <summary>The kind of network that the device is on.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
