/*
 * Parses the C# files of the listed trees with Roslyn and fails with the paths of those whose
 * usings are out of order. Sources finds the files, Usings reads their directives, and IsSorted
 * compares neighbours through Compare. The theory puts short lists through the same IsSorted, so
 * the rule is tested apart from the state of the repository.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorrel.Launcher.Tests;

/// <summary>
/// Holds every file to the order of usings that .editorconfig states and the build does not check: plain usings,
/// then static ones, then aliases, each with System's namespaces first and the rest in order of name.
/// </summary>
public sealed class UsingOrderTests
{
    private static readonly string[] Trees = ["src", "tests", "bench", "tools"];

    [Fact]
    public void Every_file_sorts_its_usings_with_System_first()
    {
        string[] unsorted = [.. Trees.SelectMany(Sources).Where(file => !IsSorted(Usings(file))).Select(Relative)];

        Assert.True(unsorted.Length == 0, $"usings out of order in:\n{string.Join('\n', unsorted)}");
    }

    /// <summary>
    /// The alias cases show that the alias counts and not its target: Fault comes before Phase
    /// although Quorrel.B comes after Quorrel.A.
    /// </summary>
    [Theory]
    [InlineData(true, "using System;", "using System.IO;", "using Quorrel.Engine;", "using static System.Math;")]
    [InlineData(true, "using Quorrel.Engine;", "using static Quorrel.Engine.Log;", "using Cell = Quorrel.Map.Cell;")]
    [InlineData(true, "using Fault = Quorrel.B.Fault;", "using Phase = Quorrel.A.Phase;")]
    [InlineData(false, "using Quorrel.Engine;", "using System;")]
    [InlineData(false, "using Quorrel.Toolkit;", "using Quorrel.Engine;")]
    [InlineData(false, "using static Quorrel.Engine.Log;", "using Quorrel.Engine;")]
    [InlineData(false, "using Cell = Quorrel.Map.Cell;", "using Quorrel.Engine;")]
    [InlineData(false, "using static Quorrel.Engine.Log;", "using static System.Math;")]
    [InlineData(false, "using Phase = Quorrel.A.Phase;", "using Fault = Quorrel.B.Fault;")]
    public void The_order_is_the_stated_one(bool sorted, params string[] lines)
    {
        var unit = (CompilationUnitSyntax)CSharpSyntaxTree.ParseText(string.Join('\n', lines)).GetRoot();

        Assert.Equal(sorted, IsSorted(unit.Usings));
    }

    /// <summary>
    /// Comparing neighbours is enough, as the order is transitive. Equal neighbours pass, and a
    /// file with no using or just one has no pairs and counts as sorted.
    /// </summary>
    private static bool IsSorted(IReadOnlyList<UsingDirectiveSyntax> usings) =>
        usings.Zip(usings.Skip(1)).All(pair => Compare(pair.First, pair.Second) <= 0);

    private static int Compare(UsingDirectiveSyntax first, UsingDirectiveSyntax second)
    {
        int kinds = Kind(first).CompareTo(Kind(second));
        if (kinds != 0)
        {
            return kinds;
        }

        string a = NameOf(first), b = NameOf(second);
        // The operands are swapped because false sorts before true: for System.IO against
        // Quorrel.Engine this compares false with true and gives -1, which puts System.IO first.
        int system = IsSystem(b).CompareTo(IsSystem(a));
        return system != 0 ? system : StringComparer.OrdinalIgnoreCase.Compare(a, b);
    }

    // An alias is found by its own name.
    private static string NameOf(UsingDirectiveSyntax directive) =>
        directive.Alias?.Name.ToString() ?? directive.NamespaceOrType.ToString();

    private static int Kind(UsingDirectiveSyntax directive) =>
        directive.Alias is not null ? 2 : directive.StaticKeyword != default ? 1 : 0;

    /// <summary>
    /// The dot keeps out a name that merely begins with the same letters, such as Systematic.
    /// </summary>
    private static bool IsSystem(string name) =>
        name == "System" || name.StartsWith("System.", StringComparison.Ordinal);

    /// <summary>
    /// Reads the usings at the top of the file, not those inside a namespace block.
    /// </summary>
    private static SyntaxList<UsingDirectiveSyntax> Usings(string file) =>
        ((CompilationUnitSyntax)CSharpSyntaxTree.ParseText(File.ReadAllText(file)).GetRoot()).Usings;

    /// <summary>
    /// Whole path parts are compared, so src/A/obj/B.cs is left out and src/objects/B.cs stays. The
    /// path is relative, so a folder above the repository may be called bin.
    /// </summary>
    private static IEnumerable<string> Sources(string tree) =>
        Directory.EnumerateFiles(Repository.PathOf(tree), "*.cs", SearchOption.AllDirectories)
            .Where(file => !Relative(file).Split('/').Any(part => part is "bin" or "obj" or "artifacts"));

    private static string Relative(string file) => Path.GetRelativePath(Repository.Root, file).Replace('\\', '/');
}
