namespace Quorrel.Client.TD.Levels;

/// <summary>A corner of a path, stored in thousandths of a world unit.</summary>
public sealed class TDPathPoint
{
    public const float ACC_FACTOR = TDDecorate.ACC_FACTOR;

    public int _posX;
    public int _posZ;

    public float PosX => TDDecorate.FromThousandths(_posX);

    public float PosZ => TDDecorate.FromThousandths(_posZ);
}
