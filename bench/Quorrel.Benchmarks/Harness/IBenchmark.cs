namespace Quorrel.Benchmarks.Harness;

/// <summary>Measures one area of the program. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    /// <summary>The word after "bench" that selects it; several classes may share one.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
