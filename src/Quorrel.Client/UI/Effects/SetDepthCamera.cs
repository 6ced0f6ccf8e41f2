namespace Quorrel.Client.UI.Effects;

/// <summary>Has the main camera keep its depth, for an object whose shader reads it.</summary>
public sealed class SetDepthCamera : Component
{
    protected override void Start() => Camera.Main?.DepthTexture = true;
}
