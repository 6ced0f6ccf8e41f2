using Quorrel.Engine.Rendering.Effects;

namespace Quorrel.Client.UI.Effects;

/// <summary>Turns the bloom on its object over, on devices whose textures start at the top.</summary>
public sealed class BloomCameraAdjuster : Component
{
    protected override void Start()
    {
        if (Graphics.Api is GraphicsApi.Metal or GraphicsApi.Direct3D9 or GraphicsApi.Direct3D11
            or GraphicsApi.Direct3D12)
        {
            Get<Bloom>()?.InvertImage = true;
        }
    }
}
