using Quorrel.Engine.Device.Android;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>Hands out a push token to which nothing will ever be sent.</summary>
internal sealed class StandInNotifyBridge
{
    public static void InitNotify(IAndroidObject listener)
    {
        if (StandIns.Current.Push == StandInOutcome.Succeed)
        {
            StandIns.AnswerLater(() => listener.Call("onCallback", StandIns.IdFor("notify")));
        }
    }
}
