namespace SampleArt.World;

/// <summary>The colours of one world stage.</summary>
/// <param name="Stage">The stage's number.</param>
/// <param name="Plain">The grass of the plain.</param>
/// <param name="Heath">The second ground, which the game blends into the plain.</param>
/// <param name="Highland">The top of green plateaus.</param>
/// <param name="Blooms">The specks in flowering grass.</param>
/// <param name="Foliage">What broad leaves turn into; the alpha says how far.</param>
/// <param name="SnowCover">From 0 to 1.</param>
internal sealed record Season(
    int Stage, SKColor Plain, SKColor Heath, SKColor Highland, SKColor[] Blooms, SKColor[] Foliage, float SnowCover)
{
    public static readonly Season[] All =
    [
        new(0, new(0xFF7DB24C), new(0xFFB3BA5E), new(0xFFA3CB5A), [Cream, Gold, White],
            [Leaf.Faded(0), new(0x9090C048), new(0x804E9A48)], SnowCover: 0),
        new(1, new(0xFFA9A64A), new(0xFFCFAE62), new(0xFFCDB858), [Amber, Terracotta, Gold],
            [Amber, Gold, new(0xFFCC5234)], SnowCover: 0),
        new(2, new(0xFFDDE8F2), new(0xFFC6D2D6), Snow, [White, new(0xFFB4C8D8)],
            [new(0xFF9DB8B4), new(0xFFB8CCD4), new(0xFF8AA8A0)], SnowCover: 1),
    ];
}
