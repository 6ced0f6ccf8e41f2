namespace System;

/// <summary>Lets list patterns compile for the old framework that a compiler extension has to target.</summary>
internal readonly struct Index(int value, bool fromEnd = false)
{
    public static implicit operator Index(int value) => new(value);

    public int GetOffset(int length) => fromEnd ? length - value : value;
}
