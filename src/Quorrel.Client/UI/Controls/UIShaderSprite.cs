using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.UI.Controls;

/// <summary>
/// A sprite with a shader of its own. Those of one atlas and one shader share a material, and a draw call.
/// </summary>
public sealed class UIShaderSprite : Sprite
{
    [Stored]
    private Shader? mShader;

    [Exposed(Name = "material")]
    public override Material? Material
    {
        get
        {
            var plain = base.Material;
            if (plain is null || !mShader.Exists())
            {
                return plain;
            }

            var cache = Runtime.Local<MaterialCache>().mCachedAtlasMaterials;
            var key = (Atlas!.Id, mShader.Id);
            return cache.GetValueOrDefault(key).OrNull() ?? (cache[key] = new Material(plain) { Shader = mShader });
        }
    }

    /// <summary>None brings the atlas's own shader back.</summary>
    [Exposed]
    public void SetShader(Shader? shader)
    {
        mShader = shader;
        Panel?.MarkChanged();
    }

    /// <summary>One material for each pair of atlas and shader.</summary>
    private sealed class MaterialCache
    {
        public readonly Dictionary<(int Atlas, int Shader), Material> mCachedAtlasMaterials = [];
    }
}
