namespace Quorrel.Engine.Assets.Storage;

/// <summary>How the values of a type are restored and copied.</summary>
internal enum StoredKind
{
    /// <summary>Not at all: a callback, a handle, a service.</summary>
    None,

    /// <summary>A number, text, enumeration, vector or colour, which a copy can share.</summary>
    Plain,

    /// <summary>A reference to a scene object, component or asset.</summary>
    Reference,

    /// <summary>An array or a list.</summary>
    Sequence,

    /// <summary>A dictionary with texts for keys.</summary>
    Map,

    /// <summary>A class or structure of ours, member by member.</summary>
    Record,
}
