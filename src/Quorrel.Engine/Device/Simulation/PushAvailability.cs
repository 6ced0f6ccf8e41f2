namespace Quorrel.Engine.Device.Simulation;

/// <summary>Whether the device has all that push messages need.</summary>
public enum PushAvailability
{
    Available,
    Missing,
    Broken,
}
