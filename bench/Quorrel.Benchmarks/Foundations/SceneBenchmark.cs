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

        // What memory and the collector alone make of that, on this machine and under its present load: plain objects
        // of the same sizes and links, replaced in the same way, with no engine around them.
        yield return Figure.Reported(
            "the same for plain objects of that shape, without the engine", PlainGrowth(), "x");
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

    private static double PlainGrowth() => PlainChurnMilliseconds(100_000) / PlainChurnMilliseconds(1_000);

    /// <summary>As <see cref="ChurnMilliseconds"/>, when any may go, for plain objects.</summary>
    private static double PlainChurnMilliseconds(int among)
    {
        var random = new Random(1);
        PlainObject[] objects = [.. Enumerable.Range(0, among).Select(_ => new PlainObject())];

        void Replace()
        {
            for (int replaced = 0; replaced < 100; replaced++)
            {
                int index = random.Next(among);
                objects[index].End();
                objects[index] = new PlainObject();
            }
        }

        Measure.WarmUp(Replace);
        return Measure.Each(Replace, runs: 3_000).Average();
    }

    private static SceneObject Make() => new SceneObject().Add<Idle>().SceneObject;

    /// <summary>
    /// A scene object with its transform and one component, as far as memory goes: three objects of their sizes
    /// (80, 72 and 48 bytes), made one after the other, that refer to each other and are written to as they end.
    /// </summary>
    private sealed class PlainObject
    {
        private readonly PlainTransform transform;
        private readonly PlainComponent component;
        private bool isAlive = true;
        private long first, second, third, fourth, fifth;

        public PlainObject() => (transform, component) = (new PlainTransform(this), new PlainComponent(this));

        public void End()
        {
            if (isAlive)
            {
                (isAlive, first, second, third, fourth, fifth) = (false, 0, 0, 0, 0, 0);
                transform.End();
                component.End();
            }
        }
    }

    private sealed class PlainTransform(PlainObject owner)
    {
        private PlainObject? owner = owner;
        private long first, second, third, fourth, fifth, sixth;

        public void End() => (owner, first, second, third, fourth, fifth, sixth) = (null, 1, 1, 1, 1, 1, 1);
    }

    private sealed class PlainComponent(PlainObject owner)
    {
        private PlainObject? owner = owner;
        private long first, second, third;

        public void End() => (owner, first, second, third) = (null, 1, 1, 1);
    }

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
