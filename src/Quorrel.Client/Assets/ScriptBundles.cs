using Quorrel.Client.Core.Seams;

namespace Quorrel.Client.Assets;

/// <summary>Reads the scripts of a Lua bundle for the script host.</summary>
internal sealed class ScriptBundles : IScriptBundles
{
    public bool Read(string bundleName, Action<string, byte[]> addSource)
    {
        if (BundleManager.Instance.GetBundle(bundleName) is not { } bundle)
        {
            return false;
        }

        foreach (string assetName in bundle.AssetNames)
        {
            if (bundle.Load<TextAsset>(assetName) is { } script)
            {
                addSource(assetName, script.Bytes);

                // Only the bytes are needed, and each restart reads the bundle again.
                script.DestroyNow();
            }
        }

        BundleManager.Instance.UnloadBundle(bundleName);
        return true;
    }
}
