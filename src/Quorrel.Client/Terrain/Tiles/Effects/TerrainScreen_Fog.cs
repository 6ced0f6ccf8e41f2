using Quorrel.Client.UI.Effects;

namespace Quorrel.Client.Terrain.Tiles.Effects;

/// <summary>The distance fog of the map camera.</summary>
public sealed class TerrainScreen_Fog : ScreenDepthEffect
{
    /// <summary>Sets how far the view is clear; a range of zero or less switches the fog off.</summary>
    [Exposed]
    public void SetFogRange(float range)
    {
        Enabled = range > 0;
        if (Enabled)
        {
            mat?.SetFloat("_FogRange", range + 1);
        }
    }

    [Exposed]
    public void SetFogDesity(float desity) => mat?.SetFloat("_FogDensity", desity);
}
