namespace Quorrel.Scripting.Generator.Model;

/// <summary>The statement that adds one member, or one overload, to the binding of a class.</summary>
internal sealed record MemberCode(ExposedClass Owner, string Statement);
