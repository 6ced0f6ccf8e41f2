namespace Quorrel.Client.Terrain;

/// <summary>The shape of a terrain's ramps. A ramp is two cells long and climbs one level.</summary>
/// <param name="levelHeight">The height of one level.</param>
/// <param name="meetingHeight">The height at which the ramp's two cells meet.</param>
internal sealed class SlopeProfile(float levelHeight, float meetingHeight)
{
    /// <summary>The share of the upper cell after which the ramp is level.</summary>
    private const float CrestRate = 0.8f;
    private const int DirectionCount = 4;
    private const int DegreesPerDirection = -90;

    private static readonly uint[] SlopeHighAutoDatas = [3, 10, 12, 5];

    private readonly uint[] slopeIndexArray = new uint[DirectionCount];

    /// <summary>The turn about the vertical axis, in degrees, of a ramp's piece.</summary>
    public static int RotationOf(uint dir) => DegreesPerDirection * (int)dir;

    /// <summary>The corner mask of a ramp's high side.</summary>
    public static uint HighSideOf(uint dir) => SlopeHighAutoDatas[dir];

    /// <summary>The four directions, beginning at <paramref name="dir"/>; the next call overwrites them.</summary>
    public uint[] DirectionsFrom(uint dir)
    {
        for (var i = 0u; i < DirectionCount; i++)
        {
            slopeIndexArray[i] = (dir + i) % DirectionCount;
        }

        return slopeIndexArray;
    }

    /// <summary>The height at a share of the way across the ramp's lower or upper cell.</summary>
    public float HeightAt(bool isHighSlope, bool isUp, float rate)
    {
        var height = isUp
            ? float.Lerp(meetingHeight, levelHeight, Math.Min(rate / CrestRate, 1))
            : meetingHeight * rate;
        return isHighSlope ? height : height - levelHeight;
    }
}
