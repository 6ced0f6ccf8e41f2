namespace Quorrel.Benchmarks;

/// <summary>What the engine adds to the components' own work, and whether it grows with the size of the scene.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public string Name => "engine";

    public IEnumerable<Figure> Run()
    {
        yield return Figure.AtMost("frame of 10,000 updates, against a plain loop", UpdateOverhead(), 3, "x");
        double growth = ChurnMilliseconds(among: 100_000) / ChurnMilliseconds(among: 1_000);
        yield return Figure.AtMost("create and destroy among 100,000, against among 1,000", growth, 2, "x");
    }

    private static double UpdateOverhead()
    {
        using var engine = new TestEngine();

        // Two classes in turn, so that neither loop's call can be resolved ahead of time.
        Ticker[] tickers =
        [
            .. Enumerable.Range(0, 10_000)
                .Select(index => (Ticker)new SceneObject().Add(index % 2 == 0 ? typeof(Rising) : typeof(Falling))),
        ];
        return Measure.Ratio(() => engine.Step(), PlainLoop, runs: 500);

        void PlainLoop()
        {
            foreach (Ticker ticker in tickers)
            {
                ticker.Tick();
            }
        }
    }

    /// <summary>The time to replace 100 objects, chosen at random, by new ones.</summary>
    private static double ChurnMilliseconds(int among)
    {
        using var engine = new TestEngine();
        var random = new Random(1);
        SceneObject[] objects = [.. Enumerable.Range(0, among).Select(_ => Make())];
        engine.Step();

        void Replace()
        {
            for (int replaced = 0; replaced < 100; replaced++)
            {
                int index = random.Next(among);
                objects[index].DestroyNow();
                objects[index] = Make();
            }

            engine.Step();
        }

        // The mean, so that the occasional closing of holes is paid for.
        Measure.WarmUp(Replace);
        return Measure.Each(Replace, runs: 3_000).Average();
    }

    private static SceneObject Make() => new SceneObject().Add<Idle>().SceneObject;

    private abstract class Ticker : Component
    {
        protected int Count { get; set; }

        public void Tick() => Update();
    }

    private sealed class Rising : Ticker
    {
        protected override void Update() => Count++;
    }

    private sealed class Falling : Ticker
    {
        protected override void Update() => Count--;
    }

    private sealed class Idle : Component;
}
