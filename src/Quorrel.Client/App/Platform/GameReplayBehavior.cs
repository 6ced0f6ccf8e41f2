namespace Quorrel.Client.App.Platform;

/// <summary>Receives the platform's messages about a replay.</summary>
public sealed class GameReplayBehavior : Component
{
    public void ReplayStateCallback(string state) => PlatformUtilies.NotifyReplayState(state);
}
