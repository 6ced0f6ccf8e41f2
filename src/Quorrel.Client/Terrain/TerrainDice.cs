namespace Quorrel.Client.Terrain;

/// <summary>A terrain's own source of chance, so that its draws disturb nobody else's sequence.</summary>
internal sealed class TerrainDice
{
    public const float EvenChance = 0.5f;

    private readonly Random random = new();

    public bool Chance(float rate) => random.NextDouble() < rate;

    public float Between(float min, float max) => ((max - min) * (float)random.NextDouble()) + min;

    /// <summary>A number between the two, cut toward zero: a positive <paramref name="max"/> never comes.</summary>
    public int Between(int min, int max) => (int)(((max - (double)min) * random.NextDouble()) + min);
}
