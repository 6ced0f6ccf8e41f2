using Quorrel.Client.Assets;
using Quorrel.Client.Core;
using Quorrel.Packer;

namespace Quorrel.Benchmarks.Harness;

/// <summary>The sample's assets and some of its scripts in the running engine, without the game around them.</summary>
internal static class SampleContent
{
    /// <param name="scripts">Paths below content/lua.</param>
    public static void Start(params string[] scripts)
    {
        ResManager.StartLocal(LocalContent.Build(Repository.PathOf("content")));
        var host = LuaManager.Instance;
        host.StartInit(null);
        while (!host.CanLoad)
        {
            Runtime.Current.Step(TestEngine.FrameSeconds);
        }

        host.Initiate();
        foreach (var script in scripts)
        {
            host.AddSource("lua2/" + script, File.ReadAllBytes(Repository.PathOf("content/lua/" + script)));
        }
    }

    public static SceneObject Spawn(string template) =>
        BundleManager.Instance.GetAsset<SceneObject>(template)!.Instantiate();
}
