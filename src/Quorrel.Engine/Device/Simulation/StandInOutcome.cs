using System.Text.Json.Serialization;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>How a stand-in for an outside service answers.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<StandInOutcome>))]
public enum StandInOutcome
{
    Succeed,
    Fail,

    /// <summary>As if the player had backed out.</summary>
    Cancel,

    /// <summary>As if the device lacked the service.</summary>
    Unsupported,
}
