using Quorrel.Engine.Device.Android;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>The value of "err" that a stand-in's outcome gives.</summary>
internal static class ResultCodes
{
    public static int Of(StandInOutcome outcome) => outcome switch
    {
        StandInOutcome.Succeed => PlatformCodes.Success,
        StandInOutcome.Cancel => PlatformCodes.Cancelled,
        StandInOutcome.Unsupported => PlatformCodes.Unsupported,
        _ => PlatformCodes.Failed,
    };
}
