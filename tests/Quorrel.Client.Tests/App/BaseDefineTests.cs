using Quorrel.Client.Session;
using Quorrel.Desktop.Platform;

namespace Quorrel.Client.Tests.App;

public sealed class BaseDefineTests : EngineTest
{
    private static string UserFile => Path.Combine(Application.PersistentDataFolder, BaseDefine.userFile);

    private static string DeviceFile => Path.Combine(Application.PersistentDataFolder, BaseDefine.deviceFile);

    [Fact]
    public void A_stored_address_index_is_clamped_and_the_addresses_go_round()
    {
        ClientSettings.Current = new ClientSettings { SignOnUrls = ["http://a/", "http://b/"] };
        Preferences.SetInt(BaseDefine.SSOIndex, 5);
        Assert.Equal("http://b/", BaseDefine.SERVER_SSO_URL);

        BaseDefine.SERVER_SSO_URL = "http://by-hand/";
        Assert.Equal("http://by-hand/", BaseDefine.SERVER_SSO_URL);
        BaseDefine.ChangeSSOPath();
        Assert.Equal("http://a/", BaseDefine.SERVER_SSO_URL);
    }

    [Fact]
    public void Content_servers_go_round_and_carry_the_platform_folder()
    {
        Engine.Device.Platform = PlatformKind.Android;
        BaseDefine.ChangeCDNPath();
        Assert.Equal("", BaseDefine.SERVER_CDN_URL);

        BaseDefine.SetCDNPath("http://a/;;http://b/;");
        foreach (string expected in (string[])["http://a/android/", "http://b/android/", "http://a/android/"])
        {
            Assert.Equal(expected, BaseDefine.SERVER_CDN_URL);
            BaseDefine.ChangeCDNPath();
        }
    }

    [Fact]
    public void The_account_outlives_its_preference_in_a_file_that_only_its_owner_reads()
    {
        BaseDefine.SaveAuthKey("key", 12);
        BaseDefine.SaveAuthKey("", 99);
        Preferences.DeleteAll();
        Engine.Relaunch();

        Assert.Equal(("key", "12", 0), (BaseDefine.GetAuthKey(), BaseDefine.GetUserId(), BaseDefine.UserId));
        Assert.Equal("key;12", File.ReadAllText(UserFile));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(UserFile));
        }
    }

    [Fact]
    public void The_device_id_comes_from_the_file_then_the_preference_then_the_device()
    {
        DesktopPlatform.Install();
        string made = BaseDefine.GetDeviceId();
        Assert.Equal((made, made), (File.ReadAllText(DeviceFile), Preferences.GetString(BaseDefine.DeviceId)));

        Preferences.SetString(BaseDefine.DeviceId, "from the preference");
        Engine.Relaunch();
        Assert.Equal(made, BaseDefine.GetDeviceId());

        File.Delete(DeviceFile);
        Engine.Relaunch();
        Assert.Equal("from the preference", BaseDefine.GetDeviceId());
        Assert.False(File.Exists(DeviceFile));
    }

    [Theory]
    [InlineData("""{ "signOnUrls": [] }""", "signOnUrls")]
    [InlineData("""{ "signOnUrls": ["ftp://a/"] }""", "signOnUrls")]
    [InlineData("""{ "minimumKeyByte": 0 }""", "minimumKeyByte")]
    [InlineData("""{ "frameLimmit": 5 }""", "frameLimmit")]
    [InlineData("""{ "probeHost": null }""", "probeHost")]
    public void Impossible_settings_are_refused_by_name(string json, string member)
    {
        Engine.Folder.Write("package/" + ClientSettings.PathInPackage, json);

        var refusal = Assert.Throws<InvalidDataException>(() => ClientSettings.Load(Engine.Folder["package"]));
        Assert.Contains(member, refusal.Message);
    }
}
