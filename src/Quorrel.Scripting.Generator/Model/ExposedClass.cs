using Microsoft.CodeAnalysis;

namespace Quorrel.Scripting.Generator.Model;

/// <summary>A type as C# code writes it and as scripts name it.</summary>
internal sealed record ExposedClass(string Type, string ScriptName)
{
    public static ExposedClass Of(INamedTypeSymbol type) => new(type.Code(), NameForScripts(type));

    private static string NameForScripts(INamedTypeSymbol type)
    {
        if (type.Attribute(AttributeNames.Exposed)?.Named("Name") is string given)
        {
            return given;
        }

        if (type.ContainingType is { } outer)
        {
            return $"{NameForScripts(outer)}.{type.Name}";
        }

        return HasChosenNamespace(type) ? $"{type.ContainingNamespace.ToDisplayString()}.{type.Name}" : type.Name;
    }

    /// <summary>A namespace that only follows the project's folders is no part of the name.</summary>
    private static bool HasChosenNamespace(INamedTypeSymbol type)
    {
        string path = type.ContainingNamespace.ToDisplayString() + ".";
        return !type.ContainingNamespace.IsGlobalNamespace
            && !path.StartsWith(type.ContainingAssembly.Name + ".", StringComparison.Ordinal)
            && !path.StartsWith("System.", StringComparison.Ordinal);
    }
}
