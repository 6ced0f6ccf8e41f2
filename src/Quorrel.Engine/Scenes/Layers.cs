namespace Quorrel.Engine.Scenes;

/// <summary>The 32 layers and their names. A mask is an integer with one bit for each layer.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>What a ray cast passes through unless its mask asks for it.</summary>
    public const int Intangible = 2;

    public const int Water = 4;
    public const int UI = 5;
    public const int EverythingMask = ~0;

    private const int FirstFree = 8;

    private static string?[] Names => Runtime.Local<NameTable>().Names;

    /// <summary>The layer of a name. Content needs no list of its layers: a new name takes the next free one.</summary>
    public static int Named(string name)
    {
        int layer = Array.IndexOf(Names, name);
        if (layer < 0)
        {
            layer = Array.IndexOf(Names, null, FirstFree);
            if (layer < 0)
            {
                throw new InvalidOperationException($"No layer is left for \"{name}\".");
            }

            Names[layer] = name;
        }

        return layer;
    }

    /// <summary>The empty text for a layer without a name.</summary>
    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    public static int Mask(params string[] names) => names.Aggregate(0, (mask, name) => mask | (1 << Named(name)));

    public static bool IsInMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>The names of the layers in the running engine.</summary>
    private sealed class NameTable
    {
        public NameTable()
        {
            Names[Default] = nameof(Default);
            Names[Intangible] = nameof(Intangible);
            Names[Water] = nameof(Water);
            Names[UI] = nameof(UI);
        }

        public string?[] Names { get; } = new string?[Count];
    }
}
