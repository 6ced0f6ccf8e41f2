namespace Quorrel.Client.TD.Levels;

/// <summary>One entry of a spawn table. Its time is stored in hundredths of a second.</summary>
public sealed class TDSpawnData
{
    public const int _ACCURACY = 100;
    public const float _FACTOR = 1f / _ACCURACY;

    public int _wave;
    public int _time;
    public int[] _data = [];

    [Exposed]
    public int Wave => _wave;

    /// <summary>In seconds: the number nearest to the stored one over a hundred.</summary>
    [Exposed]
    public float Time => (float)((double)_time / _ACCURACY);

    /// <summary>Numbers whose meaning is the scripts' to decide.</summary>
    [Exposed]
    public int[] Data => _data;
}
