using System.Globalization;
using System.Runtime.InteropServices;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>Answers the client's questions about the package and the computer.</summary>
internal sealed class DeviceUtils
{
    private const string ProcessorFacts = "/proc/cpuinfo";
    private const string TopFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";

    public static string GetPackageName() => PlatformClasses.PackageName;

    public static string GetVersionName() => Application.Version;

    /// <summary>The version with two digits for each later part: 1.2.3 is 10203.</summary>
    public static int GetVersionCode()
    {
        var version = Version.Parse(Application.Version);
        return (version.Major * 10_000) + (version.Minor * 100) + version.Build;
    }

    public static string GetDeviceID() => Application.Device.UniqueId;

    /// <summary>The two letters of the user's region; null where the locale names none.</summary>
    public static string? GetCountry() =>
        CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2);

    public static string GetCPU() =>
        ProcessorFact("model name")
        ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
        ?? RuntimeInformation.OSArchitecture.ToString();

    /// <summary>In kilohertz; 0 where the system does not tell.</summary>
    public static int GetMaxCpuFreq()
    {
        if (int.TryParse(Lines(TopFrequencyFile).FirstOrDefault(), CultureInfo.InvariantCulture, out int kilohertz))
        {
            return kilohertz;
        }

        bool known = double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out double megahertz);
        return known ? (int)(megahertz * 1000) : 0;
    }

    private static string? ProcessorFact(string name) => Lines(ProcessorFacts)
        .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
        .FirstOrDefault(fact => fact.Length == 2 && fact[0] == name)?[1];

    private static IEnumerable<string> Lines(string path) => File.Exists(path) ? File.ReadLines(path) : [];
}
