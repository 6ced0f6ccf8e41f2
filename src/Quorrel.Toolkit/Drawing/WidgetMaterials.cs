namespace Quorrel.Toolkit.Drawing;

/// <summary>
/// One shared material for each texture and shader, so that widgets which look alike are drawn together.
/// </summary>
public static class WidgetMaterials
{
    public static Material For(Texture texture, string shaderName)
    {
        var materials = Runtime.Local<Cache>().Materials;
        if (materials.GetValueOrDefault((texture, shaderName)).OrNull() is { } known)
        {
            return known;
        }

        foreach (var (key, orphan) in materials)
        {
            if (!key.Texture.IsAlive)
            {
                materials.Remove(key);
                orphan.DestroyNow();
            }
        }

        var material = new Material(WidgetShaders.Find(shaderName)) { MainTexture = texture };
        return materials[(texture, shaderName)] = material;
    }

    private sealed class Cache
    {
        public Dictionary<(Texture Texture, string Shader), Material> Materials { get; } = [];
    }
}
