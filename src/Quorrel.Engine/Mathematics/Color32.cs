namespace Quorrel.Engine.Mathematics;

/// <summary>A colour as textures and vertices hold it: a byte a channel, in this order in memory.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static Color32 White => new(byte.MaxValue, byte.MaxValue, byte.MaxValue);

    public static implicit operator Color(Color32 color) =>
        Color.From(new Vector4(color.R, color.G, color.B, color.A) / byte.MaxValue);

    public static implicit operator Color32(Color color)
    {
        Vector4 bytes =
            (Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * byte.MaxValue) + new Vector4(0.5f);
        return new Color32((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
