using System.Globalization;

namespace Quorrel;

/// <summary>Times for the scripts, which count whole seconds since the start of 1970 (UTC).</summary>
[ExposedAll]
public static class DateTimeUtility
{
    private const string TimeFormat = "HH:mm";
    private const string DateAndTimeFormat = "MM-dd HH:mm";

    private static readonly DateTime startTime = DateTime.UnixEpoch;

    public static string ConvertToLocalTime(long seconds) =>
        ToLocal(seconds).ToString(DateAndTimeFormat, CultureInfo.InvariantCulture);

    public static string ConvertToLocalTimeIgnoreDateToday(long seconds)
    {
        DateTime local = ToLocal(seconds);
        string format = local.Date == DateTime.Today ? TimeFormat : DateAndTimeFormat;
        return local.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>Whole seconds from that moment to now; negative for one in the future.</summary>
    public static int PassedTime(long seconds) => (int)(DateTime.UtcNow - startTime.AddSeconds(seconds)).TotalSeconds;

    /// <summary>The moment at which the device's clock shows that date and time.</summary>
    public static long ConvertToUTCTime(int year, int month, int day, int hour, int minute, int second)
    {
        var local = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        return (long)(local.ToUniversalTime() - startTime).TotalSeconds;
    }

    /// <summary>Now, in milliseconds.</summary>
    public static long GetTimeStamp() => Convert.ToInt64((DateTime.UtcNow - startTime).TotalMilliseconds);

    private static DateTime ToLocal(long seconds) => startTime.AddSeconds(seconds).ToLocalTime();
}
