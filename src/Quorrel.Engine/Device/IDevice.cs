namespace Quorrel.Engine.Device;

/// <summary>What the engine needs to know of, and ask of, the machine under it.</summary>
public interface IDevice
{
    PlatformKind Platform { get; }

    Reachability Reachability { get; }

    /// <summary>The user's language as a tag such as "en-GB" or "zh-TW"; empty if it is not known.</summary>
    string SystemLanguage { get; }

    string Model { get; }

    /// <summary>The same on each start, and different on each machine.</summary>
    string UniqueId { get; }

    /// <summary>The operating system's name and version.</summary>
    string OperatingSystem { get; }

    /// <summary>Shows an address in the browser. Only <see cref="Application.OpenUrl"/> calls this.</summary>
    void Browse(Uri address);
}
