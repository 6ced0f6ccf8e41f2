using System.Text;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>The clipboard, sharing and the permission for push notices. Texts arrive as big-endian UTF-16.</summary>
internal sealed class PlatformUtility
{
    public static void SetClipboardContent(byte[] text) => Clipboard.Text = Encoding.BigEndianUnicode.GetString(text);

    /// <summary>A desktop has no share sheet; one shares by pasting.</summary>
    public static void ShareContent(byte[]? title, byte[]? content) => Clipboard.Text =
        string.Join('\n', new[] { title, content }.OfType<byte[]>().Select(Encoding.BigEndianUnicode.GetString));

    public static bool IsPushNotificationGranted() => StandIns.Current.Push == StandInOutcome.Succeed;

    public static string ShowPermission() => StandIns.Mark;

    public static void OpenPushNotificationSetting() =>
        Log.Warning("Push notices are a stand-in here; the settings file says whether they count as allowed.");
}
