using CsCheck;

namespace Quorrel.Engine.Tests.Mathematics;

public sealed class PerlinTests
{
    [Fact]
    public void Noise_is_smooth_and_uses_its_range()
    {
        Gen.Select(Gen.Float[-300, 300], Gen.Float[-300, 300]).Sample((x, y) =>
            Assert.InRange(Perlin.Noise(x, y) - Perlin.Noise(x + 0.01f, y - 0.01f), -0.03f, 0.03f));

        float[] values =
            [.. Enumerable.Range(0, 10_000).Select(at => Perlin.Noise(at % 100 * 0.37f, at / 100 * 0.37f))];
        Assert.InRange(values.Min(), 0, 0.15f);
        Assert.InRange(values.Max(), 0.85f, 1);
    }
}
