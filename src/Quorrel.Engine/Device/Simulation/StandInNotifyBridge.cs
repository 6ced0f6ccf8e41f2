using Quorrel.Engine.Device.Android;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>Hands out a push token to which nothing will ever be sent, once the player allows push notices.</summary>
internal sealed class StandInNotifyBridge
{
    public static void InitNotify(IAndroidObject listener) => PushPermission.Current.WhenGranted(
        typeof(StandInNotifyBridge),
        () => StandIns.AnswerLater(() => listener.Call("onCallback", StandIns.IdFor("notify"))));
}
