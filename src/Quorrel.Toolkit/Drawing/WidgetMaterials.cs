using System.Runtime.CompilerServices;

namespace Quorrel.Toolkit.Drawing;

/// <summary>
/// One shared material for each texture and shader, so that widgets which look alike are drawn together.
/// </summary>
public static class WidgetMaterials
{
    public static Material For(Texture texture, string shaderName)
    {
        var materials = Runtime.Local<Cache>().ByTexture.GetOrCreateValue(texture);
        if (materials.GetValueOrDefault(shaderName).OrNull() is { } known)
        {
            return known;
        }

        DestroyOrphans();
        return materials[shaderName] = new Material(WidgetShaders.Find(shaderName)) { MainTexture = texture };
    }

    private static void DestroyOrphans()
    {
        foreach (var (texture, materials) in Runtime.Local<Cache>().ByTexture)
        {
            if (!texture.IsAlive)
            {
                materials.Values.ToList().ForEach(orphan => orphan.DestroyNow());
                materials.Clear();
            }
        }
    }

    /// <summary>The materials of each texture, for as long as the texture lives.</summary>
    private sealed class Cache
    {
        /// <summary>Weak, so that having once been shown does not keep a texture loaded.</summary>
        public ConditionalWeakTable<Texture, Dictionary<string, Material>> ByTexture { get; } = [];
    }
}
