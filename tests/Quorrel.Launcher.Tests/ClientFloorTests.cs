using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorrel.Launcher.Tests;

/// <summary>
/// Holds the folders of the client to the rule that the projects follow: code sees its own folder and the floors
/// below it, never a folder beside it or above it.
/// </summary>
public sealed class ClientFloorTests
{
    /// <summary>The client's top folders, lowest floor first; folders on one floor do not see each other.</summary>
    private static readonly string[][] Floors =
    [
        ["Core"],
        ["Session"],
        ["Assets"],
        ["Batches"],
        ["App"],
        ["UI"],
        ["Terrain"],
        ["March"],
        ["TD", "Guide", "SkillMaker"],

        // The files beside the folders, which join the floors.
        [""],
    ];

    private static readonly Lazy<ClientSources> Sources = new(ClientSources.Read);

    [Fact]
    public void Every_folder_stands_on_a_floor()
    {
        string[] folders = [.. Directory.GetDirectories(ClientSources.Root).Select(Path.GetFileName).OfType<string>()];

        Assert.Empty(folders.Except(["bin", "obj"]).Except(Floors.SelectMany(floor => floor)));
    }

    [Fact]
    public void Code_sees_only_its_own_folder_and_the_floors_below()
    {
        string[] upward =
            [.. Sources.Value.Uses().Where(use => !MaySee(use.From, use.To)).Select(use => use.ToString())];

        Assert.True(upward.Length == 0, $"{upward.Length} uses run up or across:\n{string.Join('\n', upward)}");
    }

    [Fact]
    public void The_rule_catches_a_use_that_runs_up()
    {
        Assert.False(MaySee("Core", "Assets"));
        Assert.False(MaySee("TD", "Guide"));
        Assert.True(MaySee("Guide", "Guide"));
        Assert.True(MaySee("SkillMaker", "Core"));
    }

    private static bool MaySee(string from, string to) => from == to || FloorOf(to) < FloorOf(from);

    private static int FloorOf(string folder) => Array.FindIndex(Floors, floor => floor.Contains(folder));

    /// <summary>One use of a type or member that is declared in another folder of the client.</summary>
    private sealed record Use(string File, int Line, string From, string To, string Name)
    {
        public override string ToString() => $"{File}:{Line} ({From}) uses {Name} ({To})";
    }

    /// <summary>The client's sources, compiled against the assemblies that it references.</summary>
    private sealed class ClientSources(CSharpCompilation compilation)
    {
        public static string Root { get; } = Repository.PathOf("src/Quorrel.Client");

        public static ClientSources Read()
        {
            var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
            SyntaxTree[] trees =
            [
                .. Files().Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file)),
                CSharpSyntaxTree.ParseText(File.ReadAllText(GlobalUsings()), options),
            ];
            var compilation = CSharpCompilation.Create(
                "Floors",
                trees,
                References(),
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
            return new ClientSources(compilation);
        }

        public IEnumerable<Use> Uses()
        {
            var found = new ConcurrentBag<Use>();
            Parallel.ForEach(compilation.SyntaxTrees.Where(tree => tree.FilePath.Length > 0), tree =>
            {
                var model = compilation.GetSemanticModel(tree);
                string from = FolderOf(tree.FilePath)!;
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    if (Declaration(model.GetSymbolInfo(name)) is var (to, symbol) && to != from)
                    {
                        int line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                        found.Add(new Use(Path.GetRelativePath(Root, tree.FilePath), line, from, to, symbol));
                    }
                }
            });
            return found.OrderBy(use => use.File, StringComparer.Ordinal).ThenBy(use => use.Line);
        }

        /// <summary>
        /// The lowest folder that declares what a name stands for. A member counts where it is written, so that a
        /// subsystem's part of a partial class stands in its own folder.
        /// </summary>
        private static (string Folder, string Name)? Declaration(SymbolInfo info)
        {
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            {
                symbol = extension;
            }

            if (symbol is not (INamedTypeSymbol or IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol))
            {
                return null;
            }

            string? folder = symbol.OriginalDefinition.DeclaringSyntaxReferences
                .Select(reference => FolderOf(reference.SyntaxTree.FilePath))
                .OfType<string>()
                .MinBy(FloorOf);
            return folder is null ? null : (folder, symbol.OriginalDefinition.ToDisplayString());
        }

        private static string? FolderOf(string file)
        {
            if (file.Length == 0)
            {
                return null;
            }

            string relative = Path.GetRelativePath(Root, file);
            int separator = relative.IndexOf(Path.DirectorySeparatorChar);
            return separator < 0 ? "" : relative[..separator];
        }

        private static IEnumerable<string> Files() =>
            Directory.EnumerateFiles(Root, "*.cs", SearchOption.AllDirectories)
                .Where(file => FolderOf(file) is not ("bin" or "obj"));

        // The build writes the project's global usings; the implicit ones depend on the SDK, so they are read back.
        private static string GlobalUsings() =>
            Directory.EnumerateFiles(
                    Repository.PathOf("artifacts/obj/Quorrel.Client"),
                    "Quorrel.Client.GlobalUsings.g.cs",
                    SearchOption.AllDirectories)
                .First();

        private static IEnumerable<MetadataReference> References()
        {
            var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            var built = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
            return platform.Concat(built)
                .DistinctBy(Path.GetFileName)
                .Where(file => !Path.GetFileName(file).StartsWith("Quorrel.Client", StringComparison.Ordinal))
                .Select(file => MetadataReference.CreateFromFile(file));
        }
    }
}
