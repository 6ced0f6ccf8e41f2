/*
 * Posts events through Tracker and reads them back through Analytics, to check which names and
 * values each kind of call puts into the journal.
 */
using Quorrel.Client.Session.Analytics;
using Quorrel.Client.Tests.App.Support;

namespace Quorrel.Client.Tests.App;

public sealed class TrackerTests : EngineTest
{
    [Theory]
    [InlineData("a,1,b,2,c", "E=a,1,b,2,c a=1 b=2")]
    [InlineData("a,,a,2", "E=a,,a,2 a=")]
    [InlineData("E,9", "E=E,9")]
    public void A_list_goes_out_whole_and_pair_by_pair(string list, string values)
    {
        // The first value of a repeated key stands, even an empty one, and a key equal to the
        // event's name does not replace the whole list.
        Tracker.PostAppsFlyerData3("E", list);

        Assert.Equal([("E", values)], Analytics.Events);
    }

    [Fact]
    public void A_payment_counts_as_revenue()
    {
        Tracker.PostAppsFlyerData("Pay", "4.99");
        Tracker.PostAppsFlyerData("Level", "3");

        Assert.Equal([("Pay", "af_revenue=4.99"), ("Level", "Level=3")], Analytics.Events);
    }

    [Fact]
    public void A_timed_event_counts_from_the_one_before()
    {
        // This first second passes before any event and must not count; only the ten frames of
        // 0.25 after First make up the 2.5.
        Engine.Step(frames: 4, seconds: 0.25f);
        Tracker.PostAppsFlyerDataTime("First");
        Engine.Step(frames: 10, seconds: 0.25f);
        Tracker.PostAppsFlyerDataTime("Second", "size,7");

        Assert.EndsWith(" time=2.5 isFirst=False size=7", Analytics.Events[1].Values);
    }
}
