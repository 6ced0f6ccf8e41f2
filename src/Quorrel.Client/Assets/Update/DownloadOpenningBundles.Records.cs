using Quorrel.AssetsRes;
using Quorrel.Client.Session.Analytics;

namespace Quorrel.Client.Assets.Update;

// A bundle that has arrived is usable only with its record, which comes in the server's catalogue.
public sealed partial class DownloadOpenningBundles
{
    /// <summary>Reads a catalogue and deletes its file; a damaged one reads as empty.</summary>
    private static FullManifest ReadManifest(string file)
    {
        try
        {
            return FullManifest.ReadFromString(File.ReadAllText(file));
        }
        catch (Exception error) when (ContentFiles.IsUnreadable(error))
        {
            Logger.LogException(error);
            return new FullManifest();
        }
        finally
        {
            ContentFiles.Delete(file);
        }
    }

    private static void AddAb(AB ab)
    {
        LocalCatalogue.AddAB(ab);
        Resources.AddAB(ab);
    }

    private void JudgeCatalogue(FullManifest downloaded)
    {
        if (downloaded.MatchTo(ssoManifest))
        {
            OnManifestDownloaded(downloaded);
        }
        else
        {
            Tracker.PostAppsFlyerData("ManifestNotMatch", "");
            UpdateDialogs.ShowMismatch();
        }
    }

    private void OnManifestDownloaded(FullManifest accepted)
    {
        newManifest = accepted;

        // Saved with every record from now on: a start that finds all bundles current has no other image line.
        LocalCatalogue.SetImageString(accepted);
        RegisterQueue();
    }

    private void Register(string bundle)
    {
        waitRegisterQueue.Add(bundle);
        RegisterQueue();
    }

    private void RegisterQueue()
    {
        if (newManifest is null || waitRegisterQueue.Count == 0)
        {
            return;
        }

        foreach (string bundle in waitRegisterQueue)
        {
            if (newManifest.Get(bundle) is { } record)
            {
                AddAb(record);
            }
            else
            {
                Logger.LogError("Register failed. No such bundle: " + bundle);
            }
        }

        waitRegisterQueue.Clear();
        LocalCatalogue.SaveTo(ResManager.ManifestPath);
    }
}
