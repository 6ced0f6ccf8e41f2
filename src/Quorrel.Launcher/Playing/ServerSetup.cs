using Quorrel.Client.Session;
using Quorrel.DevServer;
using Quorrel.Packer;

namespace Quorrel.Launcher.Playing;

/// <summary>Fits a development server to a release.</summary>
internal static class ServerSetup
{
    /// <summary>
    /// Serves the release on any free ports, scrambles with the key byte that its client expects, and checks
    /// receipts with the key that its stand-in store signs them with.
    /// </summary>
    public static ServerOptions For(ReleaseFolder release, string dataFolder)
    {
        string served = UsageException.RequireFolder(Path.GetDirectoryName(release.ServerManifest)!);
        ClientSettings client = ClientSettings.Load(release.Package);
        return new ServerOptions(served, Path.Combine(dataFolder, "server"))
        {
            MinimumKeyByte = client.MinimumKeyByte,
            ReceiptKey = client.StandIns.ReceiptKey,
        };
    }
}
