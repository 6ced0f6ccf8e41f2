using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Desktop;

/// <summary>The facts of the computer that the program runs on, and its browser.</summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>A server on this machine is within reach even with every cable pulled.</summary>
    public bool ServersAreLocal { get; init; }

    public PlatformKind Platform =>
        System.OperatingSystem.IsWindows() ? PlatformKind.Windows
        : System.OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    public Reachability Reachability =>
        ServersAreLocal || NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public string SystemLanguage => CultureInfo.CurrentUICulture.Name;

    public string Model =>
        field ??= ReadLine("/sys/class/dmi/id/product_name") ?? $"{Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>A digest, so that the machine's own identifier is sent nowhere.</summary>
    public string UniqueId => field ??= Digest($"Quorrel {ReadLine("/etc/machine-id") ?? Environment.MachineName}");

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public void Browse(Uri address)
    {
        try
        {
            if (System.OperatingSystem.IsLinux())
            {
                StartQuietly(new ProcessStartInfo("xdg-open", [address.AbsoluteUri]));
            }
            else
            {
                Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            }
        }
        catch (Win32Exception)
        {
            // The query may carry the account's key.
            Log.Warning($"No browser was found to open {address.GetLeftPart(UriPartial.Path)}.");
        }
    }

    /// <summary>
    /// Starts a program whose output, and that of the browser that it starts, is read and dropped: browsers write
    /// their complaints about the desktop to standard error, which is the player's terminal. The pipes stay open
    /// until the browser closes them too, since a browser that writes to a closed pipe may be ended for it.
    /// </summary>
    private static void StartQuietly(ProcessStartInfo start)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        var program = new Process { StartInfo = start };
        int openPipes = 2;
        void Drop(object? sender, DataReceivedEventArgs line)
        {
            if (line.Data is null && Interlocked.Decrement(ref openPipes) == 0)
            {
                program.Dispose();
            }
        }

        program.OutputDataReceived += Drop;
        program.ErrorDataReceived += Drop;
        program.Start();
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
    }

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 16));

    private static string? ReadLine(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } line ? line : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
