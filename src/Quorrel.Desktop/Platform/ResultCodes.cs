using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Desktop.Platform;

/// <summary>The values of "err" in the answers of the store and the game service.</summary>
internal static class ResultCodes
{
    public const int Success = 1;
    public const int Unsupported = -100;
    public const int Failed = -200;
    public const int Cancelled = -300;

    public static int Of(StandInOutcome outcome) => outcome switch
    {
        StandInOutcome.Succeed => Success,
        StandInOutcome.Cancel => Cancelled,
        StandInOutcome.Unsupported => Unsupported,
        _ => Failed,
    };
}
