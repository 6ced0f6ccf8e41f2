/*
 * Runs BindingGenerator in memory over short pieces of source. Compile turns a string into a
 * compilation and NewDriver makes a driver that records its steps. One test reads the diagnostic
 * of a bad declaration; the other runs the driver twice and checks that the second run took its
 * output from the cache.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Quorrel.Scripting.Generator;

namespace Quorrel.Scripting.Tests;

public sealed class BindingGeneratorTests
{
    /// <summary>
    /// The runtime lists here the paths of the assemblies it can load, joined by the path
    /// separator. The test assemblies and the generator are left out, so the compiled source cannot
    /// see their types.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => !path.Contains(".Tests.dll") && !path.Contains(".Generator.dll"))
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Theory]
    [InlineData("class A { [Exposed] public void M<T>() { } }", "A.M cannot be exposed: it is generic")]
    [InlineData("class A { [Exposed] int n; }", "A.n cannot be exposed: it is neither public nor internal")]
    [InlineData("[ExposedAll] class A { public (int, int) P => default; }", "Lua has no counterpart of (int, int)")]
    [InlineData("struct S { } class A { [Exposed] public S[] s; }", "S is used here but is not exposed itself")]
    [InlineData("[assembly: Expose(typeof(string), \"Lenght\")]", "String has no public member Lenght")]
    [InlineData("[Exposed] class A { } [Exposed(Name = \"A\")] class B { }", "Two exposed types are called A")]
    public void What_cannot_be_mapped_is_a_compile_error(string source, string message)
    {
        // Looks at the first diagnostic, so a source may cause further ones without failing the
        // test.
        Diagnostic error = NewDriver().RunGenerators(Compile(source)).GetRunResult().Diagnostics[0];

        Assert.Equal(("QS001", DiagnosticSeverity.Error), (error.Id, error.Severity));
        Assert.Contains(message, error.GetMessage(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_edit_that_changes_no_declaration_generates_nothing_anew()
    {
        CSharpCompilation first = Compile("[ExposedAll] class A { public int M(B b) => 1; } class B { }");
        GeneratorDriver driver = NewDriver().RunGenerators(first);

        // A driver is immutable and carries its cache in the instance that RunGenerators returns,
        // so the second run must start from the result of the first.
        driver = driver.RunGenerators(first.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class C { }")));

        var outputs = driver.GetRunResult().Results[0].TrackedOutputSteps.Values.SelectMany(steps => steps);
        // Cached means that the step's inputs were equal and it did not run; Unchanged would mean
        // that it ran again and gave the same result.
        Assert.Equal(IncrementalStepRunReason.Cached, Assert.Single(Assert.Single(outputs).Outputs).Reason);
    }

    /// <summary>
    /// Without step tracking, TrackedOutputSteps would be empty.
    /// </summary>
    private static CSharpGeneratorDriver NewDriver() => CSharpGeneratorDriver.Create(
        [new BindingGenerator().AsSourceGenerator()],
        driverOptions: new GeneratorDriverOptions(default, trackIncrementalGeneratorSteps: true));

    /// <summary>
    /// The using goes in front because C# wants usings ahead of both assembly attributes and types.
    /// </summary>
    private static CSharpCompilation Compile(string source) => CSharpCompilation.Create(
        "Game", [CSharpSyntaxTree.ParseText($"using Quorrel.Scripting.Declarations; {source}")], References);
}
