namespace Quorrel.Client.TD.Levels;

/// <summary>A corner of a path, stored in thousandths of a world unit.</summary>
public sealed class TDPathPoint
{
    public const float ACC_FACTOR = TDDecorate.ACC_FACTOR;

    public int _posX;
    public int _posZ;

    public float PosX => _posX * ACC_FACTOR;

    public float PosZ => _posZ * ACC_FACTOR;
}
