namespace Quorrel.Client.TD.Levels;

/// <summary>One decoration of a layout. Its place, angles and scale are stored in thousandths.</summary>
public sealed class TDDecorate
{
    public const float ACC_FACTOR = 1f / TDDecorateMapData.ACCURACY;

    public int _posX;
    public int _posZ;
    public int _posY;
    public int _angleX;
    public int _angleY;
    public int _angleZ;
    public int _scaleX = TDDecorateMapData.ACCURACY;
    public int _scaleY = TDDecorateMapData.ACCURACY;
    public int _scaleZ = TDDecorateMapData.ACCURACY;
    public string _decoName = "";

    public float PosX => _posX * ACC_FACTOR;

    public float PosZ => _posZ * ACC_FACTOR;

    public float PosY => _posY * ACC_FACTOR;

    public float AngleX => _angleX * ACC_FACTOR;

    public float AngleY => _angleY * ACC_FACTOR;

    public float AngleZ => _angleZ * ACC_FACTOR;

    public float ScaleX => _scaleX * ACC_FACTOR;

    public float ScaleY => _scaleY * ACC_FACTOR;

    public float ScaleZ => _scaleZ * ACC_FACTOR;

    /// <summary>The name of the decoration's template.</summary>
    public string Name => _decoName;
}
