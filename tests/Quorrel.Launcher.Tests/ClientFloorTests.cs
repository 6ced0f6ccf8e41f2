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

    private const string GlobalUsingsFile = "Quorrel.Client.GlobalUsings.g.cs";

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

    // A name that does not bind is no use of anything, so a test that compiled with errors could pass on nothing.
    [Fact]
    public void The_sources_compile_as_the_build_sees_them()
    {
        string[] errors = [.. Sources.Value.Errors()];

        Assert.True(errors.Length == 0, string.Join('\n', errors));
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
            string built = BuildFolder();
            SyntaxTree[] trees =
            [
                .. Files().Concat(Generated(built))
                    .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file)),
                CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(built, GlobalUsingsFile)), options),
            ];
            var compilation = CSharpCompilation.Create(
                "Floors",
                trees,
                References(),
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
            return new ClientSources(compilation);
        }

        public IEnumerable<string> Errors() =>
            compilation.GetDiagnostics()
                .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
                .Select(diagnostic => diagnostic.ToString());

        public IEnumerable<Use> Uses()
        {
            var found = new ConcurrentBag<Use>();
            Parallel.ForEach(compilation.SyntaxTrees.Where(tree => FolderOf(tree.FilePath) is not null), tree =>
            {
                var model = compilation.GetSemanticModel(tree);
                string from = FolderOf(tree.FilePath)!;
                var root = tree.GetRoot();
                IEnumerable<(SyntaxNode Node, ISymbol? Symbol)> named =
                [
                    .. root.DescendantNodes().OfType<SimpleNameSyntax>()
                        .Select(name => ((SyntaxNode)name, Used(model.GetSymbolInfo(name)))),

                    // A namespace counts in a using line only, where nothing of it may be used at all.
                    .. root.DescendantNodes().OfType<UsingDirectiveSyntax>()
                        .Where(directive => directive.Alias is null && directive.StaticKeyword == default)
                        .Select(directive =>
                            ((SyntaxNode)directive, model.GetSymbolInfo(directive.NamespaceOrType).Symbol)),
                ];
                foreach (var (name, used) in named)
                {
                    if (Declaration(used) is var (to, symbol) && to != from)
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
        private static (string Folder, string Name)? Declaration(ISymbol? symbol)
        {
            if (symbol is null)
            {
                return null;
            }

            string? folder = symbol.OriginalDefinition.DeclaringSyntaxReferences
                .Select(reference => FolderOf(reference.SyntaxTree.FilePath))
                .OfType<string>()
                .MinBy(FloorOf);
            return folder is null ? null : (folder, symbol.OriginalDefinition.ToDisplayString());
        }

        /// <summary>A type or member that a name stands for; a namespace only where the caller asks for it.</summary>
        private static ISymbol? Used(SymbolInfo info)
        {
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            {
                symbol = extension;
            }

            return symbol is INamedTypeSymbol or IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol
                ? symbol
                : null;
        }

        /// <summary>The client's top folder that holds a file: "" for its own folder, null outside it.</summary>
        private static string? FolderOf(string file)
        {
            if (file.Length == 0)
            {
                return null;
            }

            string relative = Path.GetRelativePath(Root, file);
            if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            {
                return null;
            }

            int separator = relative.IndexOf(Path.DirectorySeparatorChar);
            return separator < 0 ? "" : relative[..separator];
        }

        private static IEnumerable<string> Files() =>
            Directory.EnumerateFiles(Root, "*.cs", SearchOption.AllDirectories)
                .Where(file => FolderOf(file) is not ("bin" or "obj"));

        // The build writes the project's global usings and what its generators made; the implicit usings depend on
        // the SDK, so both are read back from the build's own folder.
        private static string BuildFolder() =>
            Path.GetDirectoryName(Directory.EnumerateFiles(
                    Repository.PathOf("artifacts/obj/Quorrel.Client"), GlobalUsingsFile, SearchOption.AllDirectories)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .First())!;

        private static IEnumerable<string> Generated(string buildFolder) =>
            Directory.EnumerateFiles(Path.Combine(buildFolder, "generated"), "*.cs", SearchOption.AllDirectories);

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
