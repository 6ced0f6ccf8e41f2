namespace Quorrel.Benchmarks.Harness;

/// <summary>One measured value and the target that it is held against.</summary>
internal sealed record Figure(string Name, double Measured, string Unit, string Target, bool IsMet)
{
    public static Figure AtMost(string name, double measured, double limit, string unit) =>
        new(name, measured, unit, $"at most {Format(limit, unit)}", measured <= limit);

    public static Figure AtLeast(string name, double measured, double limit, string unit) =>
        new(name, measured, unit, $"at least {Format(limit, unit)}", measured >= limit);

    /// <summary>A value that is worth knowing, but has no target.</summary>
    public static Figure Reported(string name, double measured, string unit) => new(name, measured, unit, "-", true);

    public override string ToString() =>
        $"{Name,-64} {Format(Measured, Unit),16}   {Target,-22} {(IsMet ? "ok" : "short")}";

    private static string Format(double value, string unit) => FormattableString.Invariant($"{value:0.##} {unit}");
}
