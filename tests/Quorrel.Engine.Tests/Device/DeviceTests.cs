using System.Globalization;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Engine.Tests.Device;

public sealed class DeviceTests : EngineTest
{
    private static string PreferencesPath => Path.Combine(Application.PersistentDataFolder, "preferences.json");

    [Fact]
    public void Preferences_last_across_starts_and_locales_and_are_the_owners_alone()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("gone", "soon");
        Preferences.Delete("gone");
        Engine.Step();
        Assert.Contains("0.5", File.ReadAllText(PreferencesPath));

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Engine.Relaunch();
        Assert.Equal((0.5f, false), (Preferences.GetFloat("volume"), Preferences.Has("gone")));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesPath));
        }
    }

    [Theory]
    [InlineData("content", true)]
    [InlineData("player", true)]
    [InlineData("player/analytics", true)]
    [InlineData("player/preferences.json", false)]
    public void A_file_or_a_folder_in_the_place_of_the_other_is_named_and_replaced(string name, bool folderBelongs)
    {
        string path = Path.Combine(Engine.Runtime.Options.DataFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (folderBelongs)
        {
            File.WriteAllText(path, "x");
        }
        else
        {
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x");
        }

        Engine.Relaunch();
        _ = Application.DataFolder;
        Preferences.SetString("kept", "yes");
        Preferences.Save();
        EventJournal.Append("service", "event");

        Assert.Equal((folderBelongs, !folderBelongs), (Directory.Exists(path), File.Exists(path)));
        Assert.StartsWith(path + " is a ", Assert.Single(Engine.TakeErrors()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "volume": "1", """)]
    [InlineData("""{ "volume": "1", "other": [] }""")]
    public void Damaged_preferences_start_empty(string text)
    {
        File.WriteAllText(PreferencesPath, text);

        Assert.False(Preferences.Has("volume"));
        Assert.Contains(Engine.Logged, entry => entry.Message.Contains("preferences.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("HTTPS://example.com/a?b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? address, bool opens)
    {
        Assert.Equal(opens, Application.OpenUrl(address));
        Assert.Equal(opens, Engine.Device.Browsed.Count == 1);
    }

    [Fact]
    public void Asking_again_while_push_notices_are_denied_waits_once_for_each_asker()
    {
        StandIns.Current = new StandIns { Push = StandInOutcome.Cancel };
        List<string> tokens = [];
        for (int frame = 0; frame < 100; frame++)
        {
            string asked = "push " + frame;
            PushMessaging.Current.Register(_ => tokens.Add(asked), _ => { });
            Engine.Step();
        }

        PushPermission.Current.WhenGranted(tokens, () => tokens.Add("another asker"));
        PushPermission.Current.OpenSetting();
        Engine.Step();

        Assert.Equal(["another asker", "push 99"], tokens);
    }
}
