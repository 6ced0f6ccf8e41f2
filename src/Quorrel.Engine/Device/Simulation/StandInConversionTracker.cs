/*
 * Records conversion and remarketing calls as "Event" and "Remarket" entries of one journal,
 * keeping no state and giving no answer.
 */
using System.Globalization;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>Writes advertising conversions into a journal.</summary>
internal sealed class StandInConversionTracker
{
    private const string Journal = "conversions";

    /// <summary>
    /// Null arguments are kept as JSON nulls; repeat becomes text because the journal takes only
    /// texts.
    /// </summary>
    public static void SendEventConversion(string? id, string? label, string? value, int repeat) => EventJournal.Append(
        Journal,
        "Event",
        new("id", id),
        new("label", label),
        new("value", value),
        new("repeat", repeat.ToString(CultureInfo.InvariantCulture)));

    public static void SendRemarketConversion(string? id, string? data) =>
        EventJournal.Append(Journal, "Remarket", new("id", id), new("data", data));
}
