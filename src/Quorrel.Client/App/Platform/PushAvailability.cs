namespace Quorrel.Client.App.Platform;

/// <summary>Whether the device has all that push messages need.</summary>
internal enum PushAvailability
{
    Available,
    Missing,
    Broken,
}
