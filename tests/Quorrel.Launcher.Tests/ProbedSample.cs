using Quorrel.Catalogue;
using Quorrel.Packer;

namespace Quorrel.Launcher.Tests;

/// <summary>
/// A copy of the sample in which a test's own Lua runs once the game is at rest: logged in to the game server, with
/// every bundle in place.
/// </summary>
public sealed class ProbedSample : IDisposable
{
    private const int NeverFetched = 100;

    private readonly TemporaryFolder folder = new();
    private readonly string awaitedBundles;

    public ProbedSample()
    {
        string content = Repository.PathOf("content");
        foreach (string file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            folder.Write(Path.Combine("content", Path.GetRelativePath(content, file)), File.ReadAllBytes(file));
        }

        File.Copy(folder["content/lua/Game.lua"], folder["content/lua/SampleGame.lua"]);
        ContentPacker.Pack(new PackOptions(folder["content"], Release.Root));
        awaitedBundles = string.Join(", ", MyManifest.ReadFrom(Release.ServerManifest)!.bundleHashMap.Values
            .Where(item => item.priority < NeverFetched)
            .Select(item => $"\"{item.bundle}\""));
    }

    public ReleaseFolder Release => new(folder["release"]);

    /// <summary>Packs a new release, with patches from the one before, that runs these statements.</summary>
    public void Publish(string statements)
    {
        folder.Write("content/lua/Game.lua", $$"""
            local Server = require("Network.Server")
            local Game = require("SampleGame")
            local start = Game.Start

            function Game:Start()
                start(self)
                self.behaviour:StartRoutine(function()
                    for _, bundle in ipairs({ {{awaitedBundles}} }) do
                        repeat coroutine.yield() until Server.player and ResManager.Instance:HasBundle(bundle)
                    end
                    {{statements}}
                end)
            end

            return Game
            """);
        ContentPacker.Pack(new PackOptions(folder["content"], Release.Root) { Previous = Release.Root });
    }

    public void Dispose() => folder.Dispose();
}
