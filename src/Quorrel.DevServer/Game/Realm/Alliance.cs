using System.Runtime.InteropServices;

namespace Quorrel.DevServer.Game.Realm;

/// <summary>
/// An alliance and its territory: plots of land, with a castle on the first and a village on each other.
/// </summary>
internal sealed class Alliance(Alliance.Title name, string color, params List<Plot> plots)
{
    private const double CastleSize = 0.8;
    private const double VillageSize = 0.6;

    private static readonly string[] Villages = ["town", "windmill", "farm", "camp"];

    public List<Plot> Plots => plots;

    /// <summary>
    /// The body of "realm.territory". Its blobs are little-endian 32-bit floats, written in hexadecimal.
    /// </summary>
    public object Describe(int id, bool isOwn)
    {
        var cells = plots.SelectMany(plot => plot.Cells).ToHashSet();
        return new
        {
            id,
            name,
            color,
            isOwn,
            Cells = cells.Count,
            Sites = plots.Select(SiteOn),
            Rectangles = Pack(plots.SelectMany(plot => new[] { plot.X, plot.Z, plot.Width, plot.Height })),
            Polygons = Outlines.Around(cells).Select(corners => Pack(corners.SelectMany(at => new[] { at.X, at.Z }))),
        };
    }

    private static object SiteOn(Plot plot, int index) => new
    {
        Model = index == 0 ? "castle" : Villages[(index - 1) % Villages.Length],
        Size = index == 0 ? CastleSize : VillageSize,
        X = plot.X + (plot.Width / 2),
        Z = plot.Z + (plot.Height / 2),
    };

    private static string Pack(IEnumerable<int> numbers) =>
        Convert.ToHexString(MemoryMarshal.AsBytes<float>([.. numbers.Select(number => (float)number)]));

    /// <summary>A name in each of the sample's languages.</summary>
    public sealed record Title(string En, string Zh, string Ar);
}
