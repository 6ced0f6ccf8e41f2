namespace Quorrel.Client.Terrain.Cells;

/// <summary>The look of a cell's cliffs, raised ground and decorations.</summary>
public enum ThemeType
{
    eDirt,
    eGreen,
    eBlack,
}
