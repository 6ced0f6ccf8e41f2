using System.Xml;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>Reads and edits the elements of the editor's files, whose items have a child for each field.</summary>
internal static class ConfigXml
{
    public const string Item = "item";

    private const int IndentWidth = 2;

    /// <exception cref="ContentException">There is no such child.</exception>
    public static XElement Required(this XElement parent, string name) =>
        parent.Element(name) ?? throw parent.Error($"<{parent.Name}> has no <{name}>.");

    /// <summary>An error that names the element's file and line, if it was read from one.</summary>
    public static ContentException Error(this XElement element, string problem)
    {
        string file = element.Document?.Annotation<FileInfo>()?.FullName ?? "the form";
        IXmlLineInfo place = element;
        return new ContentException(place.HasLineInfo() ? $"{file}({place.LineNumber})" : file, problem);
    }

    /// <summary>Adds an empty last child on a line of its own.</summary>
    public static XElement Append(this XElement parent, XName name)
    {
        if (parent.LastNode is XText closingIndent && string.IsNullOrWhiteSpace(closingIndent.Value))
        {
            closingIndent.Remove();
        }

        var child = new XElement(name);
        int depth = parent.Ancestors().Count();
        parent.Add(NewLine(depth + 1), child, NewLine(depth));
        return child;
    }

    /// <summary>Sets the text of a child, which is added if need be. Whatever else the child holds stays.</summary>
    public static void SetField(this XElement item, string name, string text)
    {
        XElement field = item.Element(name) ?? item.Append(name);
        if (field.Value != text)
        {
            field.Nodes().OfType<XText>().Remove();
            field.AddFirst(text);
        }
    }

    private static XText NewLine(int depth) => new('\n' + new string(' ', depth * IndentWidth));
}
