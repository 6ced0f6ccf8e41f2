namespace Quorrel.Scripting.Conversion;

/// <summary>How well a Lua value suits a parameter. The overload whose arguments fit best is called.</summary>
internal enum Fit
{
    None,

    /// <summary>It is taken for want of anything better: any value for an object, a number for a text.</summary>
    Loose,

    /// <summary>It converts without loss: an integer for a float, a table for a list.</summary>
    Close,
    Exact,
}
