namespace Quorrel.Client.TD.Levels;

/// <summary>
/// The layout of one level as an asset of its own. The builder reads <see cref="TDDecorateFullMap"/>.
/// </summary>
public sealed class TDDecorateMap : DataAsset
{
    public const int ACCURACY = TDDecorateMapData.ACCURACY;

    public int _mapSizeX;
    public int _mapSizeZ;
    public float _cameraX;
    public float _cameraZ;
    public TDDecorate[] _data = [];
    public int _theme;
    public TDPath[] _paths = [];

    public int MapSizeX => _mapSizeX;

    public int MapSizeZ => _mapSizeZ;

    public float CameraX => _cameraX;

    public float CameraZ => _cameraZ;

    public TDDecorate[] Data => _data;

    public int Theme => _theme;

    public int Count => Data.Length;

    public TDDecorate? this[int index] => Data.ElementAtOrDefault(index);
}
