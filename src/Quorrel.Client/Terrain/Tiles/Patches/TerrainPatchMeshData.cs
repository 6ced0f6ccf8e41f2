namespace Quorrel.Client.Terrain.Tiles.Patches;

/// <summary>
/// The flat geometry that covers the upper part of a cell with some auto code. Coordinates are local to the cell,
/// whose edges lie at -0.5 and 0.5.
/// </summary>
public sealed class TerrainPatchMeshData
{
    public const int RectangleIndexCount = 6;
    public const int TriangleIndexCount = 3;

    private const float Half = 0.5f;
    private const float StripDepth = 0.4f;

    private readonly List<Vector3> vertexList = [];
    private readonly List<Vector3> normalList = [];
    private readonly List<int> indexList = [];
    private readonly List<int> indexCountList = [];

    public Vector3[] VertexArray { get; private set; } = [];

    public Vector3[] NormalArray { get; private set; } = [];

    public int[] IndexArray { get; private set; } = [];

    /// <summary>How many indexes each piece takes: six for a rectangle, three for a triangle.</summary>
    public int[] IndexCountArray { get; private set; } = [];

    /// <summary>A colour a vertex. Shared by all ground patches of the code, which rewrite it before use.</summary>
    public List<Color> ColorList { get; } = [];

    /// <summary>
    /// The geometry of an auto code, whose bits 1, 2, 4 and 8 are the corners (+x, +z), (-x, +z), (+x, -z) and
    /// (-x, -z).
    /// </summary>
    public static TerrainPatchMeshData CreateHightPatch(uint showData)
    {
        var data = new TerrainPatchMeshData();
        switch (showData)
        {
            case 0:
                data.CreateMeshData_Rectangle(-Half, -Half, 1, 1);
                break;
            case 1 or 2 or 4 or 8:
                data.AddCorner(showData is 1 or 4 ? Half : -Half, showData is 1 or 2 ? Half : -Half);
                break;
            case 3 or 5 or 10 or 12:
                data.UpdateSidePatch(showData);
                break;
            case 6 or 9:
                data.AddSaddle(showData == 6 ? Half : -Half);
                break;
            case 7 or 11 or 13 or 14:
                data.AddThreeQuadrants(showData is 7 or 11, showData is 7 or 13);
                break;
        }

        data.ListToArray();
        return data;
    }

    /// <summary>Adds the strip along the side that a code of two neighbouring corners covers.</summary>
    public void UpdateSidePatch(uint showData)
    {
        var start = showData is 3 or 5 ? Half - StripDepth : -Half;
        if (showData is 3 or 12)
        {
            CreateMeshData_Rectangle(-Half, start, 1, StripDepth);
        }
        else if (showData is 5 or 10)
        {
            CreateMeshData_Rectangle(start, -Half, StripDepth, 1);
        }
    }

    public void CreateMeshData_Rectangle(float startX, float startZ, float xSize, float zSize)
    {
        var p0 = AddVertex(startX, startZ);
        var p1 = AddVertex(startX + xSize, startZ);
        var p2 = AddVertex(startX, startZ + zSize);
        var p3 = AddVertex(startX + xSize, startZ + zSize);
        AddIndexForRectangle(p0, p1, p2, p3);
    }

    /// <summary>Adds a triangle with its right angle at the start; the sizes may be negative.</summary>
    public void CreateMeshData_Triangle(float startX, float startZ, float xSize, float zSize)
    {
        var p0 = AddVertex(startX, startZ);
        var p1 = AddVertex(startX, startZ + zSize);
        var p2 = AddVertex(startX + xSize, startZ);
        AddIndexForTriangle(p0, p1, p2, isClock: xSize * zSize > 0);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(float x, float z)
    {
        vertexList.Add(new Vector3(x, 0, z));
        normalList.Add(Vector3.UnitY);
        ColorList.Add(Color.White);
        return vertexList.Count - 1;
    }

    /// <summary>Publishes what was added so far in the arrays.</summary>
    public void ListToArray()
    {
        VertexArray = [.. vertexList];
        NormalArray = [.. normalList];
        IndexArray = [.. indexList];
        IndexCountArray = [.. indexCountList];
    }

    private void AddCorner(float x, float z) => CreateMeshData_Triangle(x, z, -x, -z);

    /// <summary>Two opposite quadrants, joined across the centre; the western one lies toward the given z.</summary>
    private void AddSaddle(float westZ)
    {
        CreateMeshData_Rectangle(-Half, Math.Min(westZ, 0), Half, Half);
        CreateMeshData_Rectangle(0, Math.Min(-westZ, 0), Half, Half);
        CreateMeshData_Triangle(0, 0, -Half, -westZ);
        CreateMeshData_Triangle(0, 0, Half, westZ);
    }

    private void AddThreeQuadrants(bool halfIsNorth, bool quadrantIsEast)
    {
        CreateMeshData_Rectangle(-Half, halfIsNorth ? 0 : -Half, 1, Half);
        CreateMeshData_Rectangle(quadrantIsEast ? 0 : -Half, halfIsNorth ? -Half : 0, Half, Half);
    }

    private void AddIndexForRectangle(int p0, int p1, int p2, int p3)
    {
        indexList.AddRange(p0, p2, p1, p1, p2, p3);
        indexCountList.Add(RectangleIndexCount);
    }

    private void AddIndexForTriangle(int p0, int p1, int p2, bool isClock)
    {
        indexList.AddRange(p0, isClock ? p1 : p2, isClock ? p2 : p1);
        indexCountList.Add(TriangleIndexCount);
    }
}
