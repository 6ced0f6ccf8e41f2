/*
 * Collects the declarations behind every exposing attribute and turns them into one generated
 * source file. Initialize only sets up the pipeline: four searches, each of which has
 * DeclarationReader turn an attribute into a Declaration, are combined with the assembly's name
 * and handed to Write. Problems travel inside the declarations as text, and become compiler errors
 * only in Write. That is also where the checks are made that need all declarations at once.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Quorrel.Scripting.Generator.Model;

namespace Quorrel.Scripting.Generator;

/// <summary>Writes an assembly's <c>ScriptBindings</c> class from the attributes that expose things to Lua.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    /// <summary>
    /// The message is nothing but its argument, so each problem text must be complete in itself.
    /// </summary>
    private static readonly DiagnosticDescriptor CannotExpose = new(
        id: "QS001",
        title: "Cannot be exposed to scripts",
        messageFormat: "{0}",
        category: "Scripting",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var marked = Find(context, AttributeNames.Exposed, DeclarationReader.ReadMarked);
        var whole = Find(context, AttributeNames.ExposedAll, DeclarationReader.ReadWholeType);
        var listed = Find(context, AttributeNames.Expose, DeclarationReader.ReadListed);
        // Selecting the name alone keeps the output step from running again for each change to the
        // compilation that leaves the name as it was.
        var assemblyName = context.CompilationProvider.Select((compilation, _) => compilation.AssemblyName!);

        var all = marked.Combine(FindOnPrimaryConstructors(context)).Combine(whole).Combine(listed);
        context.RegisterSourceOutput(all.Combine(assemblyName), (output, input) =>
        {
            // The nesting mirrors the order of the Combine calls above; a further source has to be
            // added in both places.
            var ((((ofMembers, ofPrimaries), ofTypes), ofAssembly), name) = input;
            Write(output, name, [.. ofMembers, .. ofPrimaries, .. ofTypes, .. ofAssembly]);
        });
    }

    /// <summary>
    /// The compiler's own search misses <c>[method: Exposed]</c> on a type and <c>[property: Exposed]</c> on a
    /// record's parameter, whose members have no syntax of their own.
    /// </summary>
    private static IncrementalValueProvider<ImmutableArray<Declaration>> FindOnPrimaryConstructors(
        IncrementalGeneratorInitializationContext context) =>
        context.SyntaxProvider
            .CreateSyntaxProvider(
                (node, _) => node is AttributeListSyntax
                {
                    // Only a list with an explicit target, such as "method:", can belong to a
                    // member here. A parameter's parent is the parameter list and the parent of
                    // that the type, which leaves out the parameters of ordinary methods.
                    Target: not null,
                    Parent: TypeDeclarationSyntax or ParameterSyntax { Parent.Parent: TypeDeclarationSyntax },
                },
                (found, _) => new EquatableList<Declaration>(ReadRedirected(found.Node, found.SemanticModel)))
            .SelectMany((declarations, _) => declarations)
            .Collect();

    /// <summary>
    /// Goes from the syntax back to the symbol: it looks through the type's members for one whose
    /// attribute was written in exactly this list. Members marked elsewhere in the type do not
    /// match, so they are not read a second time here.
    /// </summary>
    private static IEnumerable<Declaration> ReadRedirected(SyntaxNode attributeList, SemanticModel model)
    {
        TypeDeclarationSyntax declaration = attributeList.FirstAncestorOrSelf<TypeDeclarationSyntax>()!;
        var type = (INamedTypeSymbol)model.GetDeclaredSymbol(declaration)!;
        return from member in type.GetMembers()
               let attribute = member.Attribute(AttributeNames.Exposed)
               where attribute?.ApplicationSyntaxReference?.GetSyntax().Parent == attributeList
               select DeclarationReader.ReadMarked(member, attribute);
    }

    /// <summary>
    /// The attribute's name is the whole filter, hence the predicate that accepts every node. A
    /// target may carry the attribute several times, as an assembly does with Expose, and each use
    /// becomes a declaration of its own.
    /// </summary>
    private static IncrementalValueProvider<ImmutableArray<Declaration>> Find(
        IncrementalGeneratorInitializationContext context,
        string attributeName,
        Func<ISymbol, AttributeData, Declaration> read) =>
        context.SyntaxProvider
            .ForAttributeWithMetadataName(
                AttributeNames.Namespace + attributeName,
                (_, _) => true,
                (found, _) => new EquatableList<Declaration>(found.Attributes.Select(a => read(found.TargetSymbol, a))))
            .SelectMany((declarations, _) => declarations)
            .Collect();

    private static void Write(SourceProductionContext output, string assemblyName, Declaration[] declarations)
    {
        // A type comes up once for each attribute on its members, so without Distinct a type with
        // two marked members would clash with itself in the name check below.
        ExposedClass[] classes = [.. declarations.SelectMany(declaration => declaration.Classes).Distinct()];
        HashSet<string> exposedTypes = [.. classes.Select(exposed => exposed.Type)];
        ILookup<string, ExposedClass> byName = classes.ToLookup(exposed => exposed.ScriptName);
        foreach (Declaration declaration in declarations)
        {
            // A struct may be exposed by a different attribute from the one that uses it, so this
            // can be judged only against the types of all declarations.
            IEnumerable<string> hiddenStructs = declaration.Converters
                .Where(converter => converter.IsStruct && !exposedTypes.Contains(converter.Type))
                .Select(converter => $"The struct {converter.Type} is used here but is not exposed itself");
            // The clash is reported at every declaration that brings in one of the types, so that
            // each place involved is marked.
            IEnumerable<string> clashes = declaration.Classes
                .Where(exposed => byName[exposed.ScriptName].Count() > 1)
                .Select(exposed => $"Two exposed types are called {exposed.ScriptName}");
            foreach (string problem in declaration.Problems.Concat(hiddenStructs).Concat(clashes))
            {
                output.ReportDiagnostic(Diagnostic.Create(CannotExpose, declaration.Place.ToLocation(), problem));
            }
        }

        // The file is added even after errors; members that could not be mapped are absent from
        // it.
        output.AddSource("ScriptBindings.g.cs", BindingsFile.Write(assemblyName, classes, declarations));
    }
}
