namespace MarchSimulator;

/// <summary>
/// A run known by its equations z = KX·x + BX and x = KZ·z + BZ. Along an axis only one of them exists, and the
/// other pair is NaN.
/// </summary>
public sealed class PathLineDirect : PathLine
{
    public PathLineDirect(float fromX, float fromZ, float toX, float toZ, int startIndex, int endIndex)
        : base(fromX, fromZ, toX, toZ, startIndex, endIndex)
    {
        CalABC();
    }

    public float KX { get; private set; }

    public float BX { get; private set; }

    public float KZ { get; private set; }

    public float BZ { get; private set; }

    /// <summary>Works the equations out again, after an end was moved.</summary>
    public void CalABC()
    {
        KX = BX = KZ = BZ = float.NaN;
        if (FromZ == ToZ)
        {
            (KX, BX) = (0, FromZ);
        }
        else if (FromX == ToX)
        {
            (KZ, BZ) = (0, FromX);
        }
        else
        {
            KZ = (FromX - ToX) / (FromZ - ToZ);
            BZ = FromX - (KZ * FromZ);
            KX = 1 / KZ;
            BX = -BZ * KX;
        }
    }
}
