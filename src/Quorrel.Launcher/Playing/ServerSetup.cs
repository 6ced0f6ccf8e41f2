using Quorrel.Client.Session;
using Quorrel.DevServer;
using Quorrel.Packer;

namespace Quorrel.Launcher.Playing;

/// <summary>Fits a development server to a release.</summary>
internal static class ServerSetup
{
    /// <summary>
    /// Serves the release on any free ports, and scrambles with the key byte that its client expects.
    /// </summary>
    public static ServerOptions For(ReleaseFolder release, string dataFolder)
    {
        string served = UsageException.RequireFolder(Path.GetDirectoryName(release.ServerManifest)!);
        return new ServerOptions(served, Path.Combine(dataFolder, "server"))
        {
            MinimumKeyByte = ClientSettings.Load(release.Package).MinimumKeyByte,
        };
    }
}
