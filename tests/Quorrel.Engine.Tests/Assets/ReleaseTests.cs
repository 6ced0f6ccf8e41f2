using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Tests.Assets;

/// <summary>A release of unused assets while other collections come and go.</summary>
public sealed class ReleaseTests : EngineTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_collection_that_comes_before_the_judging_one_keeps_nothing_unused(int generation)
    {
        TextAsset kept = Load("kept");
        LoadUnused();

        // Old enough that a young collection does not look at them, as the assets of a whole run are.
        GC.Collect();
        GC.Collect();
        int collections = 0;
        LoadedAssets.ReleaseUnused(() =>
        {
            // Any thread's allocation may start a young collection between letting go and judging.
            if (collections++ == 0)
            {
                GC.Collect(generation);
                GC.WaitForPendingFinalizers();
            }

            GC.Collect();
        });

        Assert.Equal(["kept"], AssetNames());
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Letting_go_of_many_assets_leaves_one_judgement_enough()
    {
        // As many as make the witnesses alone outgrow the young generation, so that taking them starts a collection.
        LoadUnused(count: 400_000);

        // Nothing under way when the release begins, as after a scene load.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int judgements = 0;
        LoadedAssets.ReleaseUnused(() =>
        {
            judgements++;
            GC.Collect();
        });

        Assert.Equal((1, 0), (judgements, AssetNames().Length));
    }

    private static TextAsset Load(string name) => new([]) { Name = name };

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadUnused(int count = 1)
    {
        for (int made = 0; made < count; made++)
        {
            Load("unused");
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string[] AssetNames() =>
        [.. EngineObject.AllLoaded().OfType<TextAsset>().Select(it => it.Name).Order()];
}
