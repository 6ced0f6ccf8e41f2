namespace Quorrel.Benchmarks.Foundations;

/// <summary>
/// What the engine adds to the components' own work, and whether it grows with the size of the scene.
/// </summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public string Name => "engine";

    public IEnumerable<Figure> Run()
    {
        yield return Figure.AtMost("frame of 10,000 updates, against a plain loop", UpdateOverhead(), 3, "x");
        yield return Figure.AtMost("create and destroy among 100,000, against among 1,000", Growth(500), 2, "x");

        // Here the large scene's objects also die old and out of the cache, which a small scene's never do.
        yield return Figure.AtMost("the same, when any object may be the one to go", Growth(int.MaxValue), 2, "x");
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

    private static double Growth(int mortal) => ChurnMilliseconds(100_000, mortal) / ChurnMilliseconds(1_000, mortal);

    /// <summary>The time to replace 100 objects by new ones, chosen at random from the first so many.</summary>
    private static double ChurnMilliseconds(int among, int mortal)
    {
        using var engine = new TestEngine();
        var random = new Random(1);
        SceneObject[] objects = [.. Enumerable.Range(0, among).Select(_ => Make())];
        engine.Step();

        void Replace()
        {
            for (int replaced = 0; replaced < 100; replaced++)
            {
                int index = random.Next(Math.Min(among, mortal));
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
