namespace Quorrel.Client.TD.Levels;

/// <summary>The stored layout of one level: its size, its camera, what stands on it and the monsters' paths.</summary>
public sealed class TDDecorateMapData
{
    /// <summary>The lengths, angles and scales of decorations and paths are stored in so many parts of one.</summary>
    public const int ACCURACY = 1000;

    public string _name = "";
    public int _mapSizeX;
    public int _mapSizeZ;
    public float _cameraX;
    public float _cameraZ;

    /// <summary>In the order in which they are built.</summary>
    public TDDecorate[] _data = [];
    public int _theme;
    public TDPath[] _paths = [];

    public string Name => _name;

    public int MapSizeX => _mapSizeX;

    public int MapSizeZ => _mapSizeZ;

    public float CameraX => _cameraX;

    public float CameraZ => _cameraZ;

    public int Theme => _theme;

    public int Count => _data.Length;

    public TDDecorate? this[int index] => _data.ElementAtOrDefault(index);
}
