/*
 * Measures a cold update of many bundles, the memory taken by one large download, and the size of
 * a patch for a one-line script change. Each of the three methods behind Run packs a release in a
 * temporary folder that is deleted with it. The first two then call Update, which plays a release
 * through a new engine and a development server and hands the work time of each frame to a
 * callback. ScriptPatch needs no server: it packs twice and looks at the patch file. The xz
 * program must be installed, both as the yardstick for decoding and to make the large bundle.
 */
using System.Diagnostics;
using System.Text;
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Session;
using Quorrel.Compression;
using Quorrel.Desktop.Platform;
using Quorrel.DevServer;
using Quorrel.Packer;

namespace Quorrel.Benchmarks.Sessions;

/// <summary>What a content update costs in time, frames, memory and bytes, against the development server.</summary>
internal sealed class UpdateBenchmark : IBenchmark
{
    private const int Megabyte = 1 << 20;
    private const int Bundles = 40;
    /// <summary>
    /// 104,857,600 bytes over 40 bundles make 2,621,440 bytes each.
    /// </summary>
    private const int BundleLength = 100 * Megabyte / Bundles;
    private const int Rounds = 3;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(TestEngine.FrameSeconds);

    public string Name => "update";

    public IEnumerable<Figure> Run() => [.. ColdUpdate(), LargeDownload(), ScriptPatch()];

    private static IEnumerable<Figure> ColdUpdate()
    {
        using var folder = new TemporaryFolder();
        string[] names = [.. Enumerable.Range(0, Bundles).Select(index => $"bundle{index}")];
        // The bundles can be made in parallel because each index has its own file and its own
        // random generator; the index as seed gives the same data on each run.
        Parallel.For(0, Bundles, index =>
            folder.Write($"content/bundles/{names[index]}/{index}.bytes", GameLikeData(BundleLength, index)));
        ReleaseFolder release = Pack(folder);
        CollectWhatPackingLeft();

        List<double> frames = [];
        List<(double Ours, double Theirs)> rounds = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Both times of a pair are taken right after each other, so a slow spell of the
            // machine tends to weigh on both. The callback gathers the frames of all three rounds
            // in one list.
            rounds.Add((Update(release, frames.Add), DecodeWithXz(release, names)));
        }

        // The median of the ratios, not the ratio of medians: 1.4, 1.9 and 1.5 give 1.5.
        double ratio = Measure.Percentile([.. rounds.Select(round => round.Ours / round.Theirs)], 50);
        yield return Figure.Reported("cold update of 100 MB in 40 bundles", rounds.Min(round => round.Ours), "ms");
        yield return Figure.AtMost("the same, against xz -d of its files", ratio, 2, "x");
        yield return Figure.AtMost("frame during the update, 99th percentile", Measure.Percentile(frames, 99), 8, "ms");
    }

    private static Figure LargeDownload()
    {
        // Made by xz, at its usual dictionary size, since the packer would take minutes over this much.
        using var folder = new TemporaryFolder();
        ReleaseFolder release = Pack(folder);
        // The small release has to exist first, because the bundle is added to its catalogue and
        // server manifest.
        AddLargeBundle(release, folder["large"]);
        CollectWhatPackingLeft();

        long before = Environment.WorkingSet;
        long peak = before;
        // The working set is sampled after each frame and only its highest value kept, so a peak
        // that comes and goes within one frame is not seen.
        Update(release, _ => peak = Math.Max(peak, Environment.WorkingSet));
        // An integer division, so the figure is in whole megabytes, rounded down.
        return Figure.AtMost("memory that downloading one bundle of 200 MB adds", (peak - before) / Megabyte, 64, "MB");
    }

    private static Figure ScriptPatch()
    {
        using var folder = new TemporaryFolder();
        // The scripts are copied, so that the edit below leaves the repository's own untouched.
        string scripts = Repository.PathOf("content/lua");
        foreach (string script in Directory.GetFiles(scripts, "*.lua", SearchOption.AllDirectories))
        {
            folder.Write("content/lua/" + Path.GetRelativePath(scripts, script), File.ReadAllBytes(script));
        }

        ReleaseFolder release = Pack(folder);
        string game = folder["content/lua/Game.lua"];
        File.WriteAllText(game, "print('A new line')\n" + File.ReadAllText(game));
        // Packs into the same release, which is also named as the previous one, so that the patch
        // is made against the first pack.
        ContentPacker.Pack(new PackOptions(folder["content"], release.Root) { Previous = release.Root });
        // Single throws unless there is exactly one patch, so a missing or an extra one cannot
        // pass as a small figure.
        long bytes = new FileInfo(Directory.GetFiles(release.Patches).Single()).Length;
        return Figure.AtMost("patch for one line of the sample's scripts", bytes, 2048, "bytes");
    }

    /// <summary>Packs the folder's content together with the least that an update expects.</summary>
    private static ReleaseFolder Pack(TemporaryFolder folder)
    {
        // Callers write their own content before calling, since the packing below takes what is in
        // the folder at that moment.
        foreach (string bundle in BundleManager.GetDefaultBundles())
        {
            folder.Write($"content/bundles/{bundle}/{bundle}.txt", bundle);
        }

        folder.Write("content/bundles/lualocale_10/Locale.lua", "return {}");
        ContentPacker.Pack(new PackOptions(folder["content"], folder["release"]));
        return new ReleaseFolder(folder["release"]);
    }

    /// <summary>A player's process never holds the packer's garbage, so the update is not to pay for it.</summary>
    private static void CollectWhatPackingLeft() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>A mixture of text, small numbers and already compressed pictures.</summary>
    private static byte[] GameLikeData(int length, int seed)
    {
        // The same length and seed give the same bytes, so bundles are comparable between runs.
        var random = new Random(seed);
        var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        byte[] picture = new byte[4096];
        // The last turn usually writes past the length, and the slice at the end cuts that off; it
        // also copies, so the larger buffer is not kept.
        while (data.Length < length)
        {
            random.NextBytes(picture);
            writer.Write(picture);
            for (int line = 0; line < 256; line++)
            {
                writer.Write($"unit{random.Next(500)} = {{ cost = {random.Next(90)} }}\n");
                // The mask keeps the low two bits of each byte, so 0xA7 becomes 3 and all eight
                // bytes lie between 0 and 3.
                writer.Write(random.NextInt64() & 0x0303_0303_0303_0303);
                writer.Write(line * 0.25f);
            }
        }

        return data.GetBuffer()[..length];
    }

    private static void AddLargeBundle(ReleaseFolder release, string scratch)
    {
        // Written a megabyte at a time, each with its own seed, so the 200 MB are never in memory
        // together. The file is closed before it is read again.
        using (FileStream file = File.Create(scratch))
        {
            for (int megabyte = 0; megabyte < 200; megabyte++)
            {
                file.Write(GameLikeData(Megabyte, megabyte));
            }
        }

        var record = new AB { bundle = "large", size = 1 };
        using (FileStream file = File.OpenRead(scratch))
        {
            // The hash is of the uncompressed bytes, so it must be taken before xz replaces the
            // file with its compressed form.
            record.hash = BundleVersion.Of(file);
        }

        RunXz("--lzma1=preset=0,dict=8MiB,depth=1", scratch);
        File.Move(scratch + ".lzma", Path.Combine(release.Served, record.bundle));
        // The bundle has to be entered in two places, the compressed catalogue that is served and
        // the server's manifest, which Update reads.
        FullManifest catalogue = FullManifest.Read(release.UncompressedCatalogue)!;
        catalogue.AddAB(record);
        File.WriteAllBytes(
            Path.Combine(release.Served, ResManager.SimpleManifestName),
            Lzma.Compress(Encoding.UTF8.GetBytes(catalogue.ToString())));
        File.AppendAllText(release.ServerManifest, MyManifest.Item.FromAB(record) + "=");
    }

    private static double DecodeWithXz(ReleaseFolder release, string[] names)
    {
        using var folder = new TemporaryFolder();
        // xz goes by the .lzma ending and replaces its input files, so it gets renamed copies and
        // the release stays whole for the next round. The copying is not timed, but the start of
        // the process is.
        string[] files = Array.ConvertAll(
            names, name => folder.Write(name + ".lzma", File.ReadAllBytes(Path.Combine(release.Served, name))));
        return Measure.Once(() => RunXz(["--decompress", .. files]));
    }

    private static void RunXz(params string[] arguments)
    {
        using var xz = Process.Start("xz", ["--format=lzma", .. arguments]);
        xz.WaitForExit();
        // Without this check a failed run would leave a very short time that looked like fast
        // decoding.
        if (xz.ExitCode != 0)
        {
            throw new InvalidOperationException("xz failed.");
        }
    }

    /// <summary>The milliseconds of a whole update from an empty data folder, at 60 frames a second.</summary>
    private static double Update(ReleaseFolder release, Action<double> afterFrame)
    {
        // A new engine for each call, so nothing downloaded in an earlier round is found again.
        using var engine = new TestEngine(release.Package);
        DesktopPlatform.Install();
        var options = new ServerOptions(Path.GetDirectoryName(release.ServerManifest)!, engine.Folder["server"]);
        DevelopmentServer server = DevelopmentServer.StartAsync(options).GetAwaiter().GetResult();
        // The leading slash replaces the whole path of the sign-on address and keeps its host and
        // port.
        BaseDefine.SetCDNPath(new Uri(new Uri(server.SignOnUrl), "/content/").ToString());
        Component owner = new SceneObject().Add<DownloadBehaviour>();
        // The bundle manager is run to its end here, before the clock starts, so its set-up is not
        // part of the update's time.
        engine.Run(BundleManager.Instance.Initiate(owner, ResManager.GetManifest()));
        ResManager.OptShaderCache = false;

        // Sizes of zero stand for a player who has already agreed to the download.
        MyManifest manifest = MyManifest.ReadFrom(release.ServerManifest)!;
        manifest.bundleHashMap.Values.ToList().ForEach(item => item.size = 0);
        // Must be set before the ResManager is added below, as that starts the update.
        BaseDefine.ManifestFromSSO = Lzma.Compress(Encoding.UTF8.GetBytes(manifest.ToString()));
        double milliseconds = Measure.Once(() =>
        {
            Component update = new SceneObject().Add<ResManager>().Get<DownloadOpenningBundles>()!;
            while (update.IsAlive)
            {
                // Only the step counts as the frame's work. A step of 5 ms is followed by a sleep
                // that fills up the frame, and one longer than the frame by none, so the total
                // time includes the waiting but the callback's value does not.
                double work = Measure.Once(() => engine.Step());
                afterFrame(work);
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(Frame.TotalMilliseconds - work, 0)));
            }
        });
        // The server is stopped after the clock, so its shutdown is not counted.
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return milliseconds;
    }
}
