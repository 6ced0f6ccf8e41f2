/*
 * Checks that the integers stored in level layouts read as the float nearest to the decimal value,
 * in thousandths for places, angles and scales and in hundredths for spawn times.
 */
using Quorrel.Client.TD.Levels;

namespace Quorrel.Client.Tests.TD;

public sealed class LayoutNumberTests
{
    /// <summary>
    /// Multiplying by 0.001f would not do: 7000 * 0.001f rounds to 7.0000005, while 7000 / 1000f is
    /// exactly 7.
    /// </summary>
    [Theory]
    [InlineData(1500, 1.5f)]
    [InlineData(-90000, -90f)]
    [InlineData(7000, 7f)]
    [InlineData(1, 0.001f)]
    [InlineData(123456789, 123456.789f)]
    public void Thousandths_read_as_the_nearest_number(int stored, float read)
    {
        var decoration = new TDDecorate
        {
            _posX = stored,
            _posY = stored,
            _posZ = stored,
            _angleX = stored,
            _angleY = stored,
            _angleZ = stored,
            _scaleX = stored,
            _scaleY = stored,
            _scaleZ = stored,
        };
        var corner = new TDPathPoint { _posX = stored, _posZ = stored };

        float[] values =
        [
            decoration.PosX, decoration.PosY, decoration.PosZ,
            decoration.AngleX, decoration.AngleY, decoration.AngleZ,
            decoration.ScaleX, decoration.ScaleY, decoration.ScaleZ,
            corner.PosX, corner.PosZ,
        ];
        // The comparison has no tolerance, so an error in the last bit fails.
        Assert.All(values, value => Assert.Equal(read, value));
    }

    /// <summary>
    /// Here too the way of scaling matters: 30 * 0.01f gives 0.29999998, which is not the float
    /// 0.3f.
    /// </summary>
    [Theory]
    [InlineData(30, 0.3f)]
    [InlineData(150, 1.5f)]
    public void Hundredths_of_a_second_read_as_the_nearest_number(int stored, float seconds) =>
        Assert.Equal(seconds, new TDSpawnData { _time = stored }.Time);
}
