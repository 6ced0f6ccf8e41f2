/*
 * Reads each project file under src and compares its references with a table of what that project
 * may see. The folders supply the test cases and the table supplies the rule, so the two have to
 * be kept in step.
 */
using System.Xml.Linq;

namespace Quorrel.Launcher.Tests;

public sealed class LayeringTests
{
    /// <summary>What each project may see, directly or through another.</summary>
    private static readonly Dictionary<string, string[]> MaySee = new()
    {
        ["Launcher"] = ["Tour", "Packer", "DevServer", "Desktop", .. ClientAndBelow],
        ["Tour"] = ClientAndBelow,
        ["Packer"] = ["Catalogue", "Toolkit", "Scripting", "Scripting.Generator", "Engine", "Compression"],
        ["DevServer"] = ["Compression"],
        ["Desktop"] = ["Engine"],
        ["Client"] = ClientAndBelow[1..],
        ["Catalogue"] = ["Engine"],
        ["Toolkit"] = ["Engine"],
        ["Scripting"] = ["Scripting.Generator", "Engine"],
        ["Scripting.Generator"] = [],
        ["Engine"] = [],
        ["Compression"] = [],
    };

    public static TheoryData<string> Projects =>
        [.. Directory.GetDirectories(Repository.PathOf("src"), "Quorrel.*").Select(ShortName)];

    /// <summary>
    /// A property, so that the table's initialiser can use it whatever the order of the static
    /// fields. Client must stay first, because the Client row drops it with [1..].
    /// </summary>
    private static string[] ClientAndBelow =>
        ["Client", "Catalogue", "Toolkit", "Scripting", "Scripting.Generator", "Engine", "Compression"];

    [Theory]
    [MemberData(nameof(Projects))]
    public void References_point_down_only(string project)
    {
        var file = XDocument.Load(Repository.PathOf($"src/Quorrel.{project}/Quorrel.{project}.csproj"));
        string[] packages = [.. Included(file, "PackageReference")];
        var references = Included(file, "ProjectReference").Select(Path.GetDirectoryName).Select(ShortName);

        // A project without a row in the table throws here, so a new one fails until its place is
        // decided.
        Assert.Empty(references.Except(MaySee[project]));
        // Checked both ways: Desktop must have at least one of these packages, and no other
        // project may have either.
        Assert.Equal(project == "Desktop", packages.Intersect(["ppy.SDL3-CS", "Silk.NET.OpenGL"]).Any());
        Assert.Equal(project == "Scripting", packages.Contains("KeraLua"));
    }

    private static IEnumerable<string> Included(XDocument file, string item) =>
        file.Descendants(item).Select(element => element.Attribute("Include")!.Value);

    /// <summary>
    /// "src/Quorrel.Scripting.Generator" gives "Scripting.Generator"; a folder name shorter than
    /// the prefix would throw.
    /// </summary>
    private static string ShortName(string? folder) => Path.GetFileName(folder)!["Quorrel.".Length..];
}
