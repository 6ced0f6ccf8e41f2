namespace Quorrel;

/// <summary>Binary data that a script hands over as the raw bytes of a Lua string.</summary>
public sealed class StringBytes(byte[] bytes)
{
    public byte[] bytes = bytes;
}
