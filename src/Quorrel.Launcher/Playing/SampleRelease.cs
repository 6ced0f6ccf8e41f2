using Quorrel.Packer;

namespace Quorrel.Launcher.Playing;

/// <summary>The checkout's sample game, packed among the build's other products.</summary>
internal static class SampleRelease
{
    /// <summary>Brings the packed sample up to date; only what has changed is compressed again.</summary>
    /// <exception cref="PackException">The content has a fault.</exception>
    public static ReleaseFolder Pack()
    {
        var release = new ReleaseFolder(Checkout.PathOf("artifacts/sample"));
        ContentPacker.Pack(new PackOptions(Checkout.Content, release.Root) { Progress = Console.Error.WriteLine });
        return release;
    }
}
