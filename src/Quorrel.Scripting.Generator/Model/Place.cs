using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Quorrel.Scripting.Generator.Model;

/// <summary>A location in the source that does not keep its syntax tree alive.</summary>
internal sealed record Place(string Path, TextSpan Span, LinePositionSpan Lines)
{
    public static Place Of(AttributeData attribute)
    {
        SyntaxReference syntax = attribute.ApplicationSyntaxReference!;
        return new Place(syntax.SyntaxTree.FilePath, syntax.Span, syntax.SyntaxTree.GetLineSpan(syntax.Span).Span);
    }

    public Location ToLocation() => Location.Create(Path, Span, Lines);
}
