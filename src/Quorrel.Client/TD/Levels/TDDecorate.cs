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

    public float PosX => FromThousandths(_posX);

    public float PosZ => FromThousandths(_posZ);

    public float PosY => FromThousandths(_posY);

    public float AngleX => FromThousandths(_angleX);

    public float AngleY => FromThousandths(_angleY);

    public float AngleZ => FromThousandths(_angleZ);

    public float ScaleX => FromThousandths(_scaleX);

    public float ScaleY => FromThousandths(_scaleY);

    public float ScaleZ => FromThousandths(_scaleZ);

    /// <summary>The name of the decoration's template.</summary>
    public string Name => _decoName;

    /// <summary>The number nearest to the stored one over a thousand: 1500 is 1.5, not a hair above.</summary>
    internal static float FromThousandths(int stored) => (float)((double)stored / TDDecorateMapData.ACCURACY);
}
