/*
 * Checks what the client remembers between runs and how it reads its settings: server addresses,
 * the account, the device id and the limits in the settings file. A test typically plants a state
 * in the preferences or in the persistent data folder, relaunches the engine so that nothing is
 * answered from memory, and asks BaseDefine again. Where something on disk is damaged, it also
 * expects exactly one logged error that names the path.
 */
using System.Security.Cryptography;
using Quorrel.Client.Session;
using Quorrel.Desktop.Platform;

namespace Quorrel.Client.Tests.App;

public sealed class BaseDefineTests : EngineTest
{
    /// <summary>
    /// Worked out at every read, where a static field would keep the folder as it was when the
    /// class was first used.
    /// </summary>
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
        // No content server is set yet, and moving on to the next must cope with that.
        BaseDefine.ChangeCDNPath();
        Assert.Equal("", BaseDefine.SERVER_CDN_URL);

        // The doubled and the trailing semicolon make no entries of their own, so the round has
        // two stops and the third expected address is the first again.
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
        // This second save must leave the first account in place, as the "key;12" below shows.
        BaseDefine.SaveAuthKey("", 99);
        // With the preferences gone and the engine relaunched, the file is the one place left to
        // find the account.
        Preferences.DeleteAll();
        Engine.Relaunch();

        // The remembered id comes back as text from GetUserId, while UserId, the number, is still
        // 0 after a relaunch.
        Assert.Equal(("key", "12", 0), (BaseDefine.GetAuthKey(), BaseDefine.GetUserId(), BaseDefine.UserId));
        Assert.Equal("key;12", File.ReadAllText(UserFile));
        // .NET throws PlatformNotSupportedException when asked for a Unix file mode on Windows.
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
        // The first request stores the new id in both places, which lets either one restore it
        // later.
        Assert.Equal((made, made), (File.ReadAllText(DeviceFile), Preferences.GetString(BaseDefine.DeviceId)));

        // The preference is made to differ from the file, so that the answer tells which of the
        // two was read.
        Preferences.SetString(BaseDefine.DeviceId, "from the preference");
        Engine.Relaunch();
        Assert.Equal(made, BaseDefine.GetDeviceId());

        File.Delete(DeviceFile);
        Engine.Relaunch();
        Assert.Equal("from the preference", BaseDefine.GetDeviceId());
        // A missing file is not written again when the preference answers, unlike a damaged one,
        // which the next test finds replaced.
        Assert.False(File.Exists(DeviceFile));
    }

    [Theory]
    [InlineData("ten megabytes of junk", "")]
    [InlineData("a line that is not an id", "")]
    [InlineData("a folder", "")]
    [InlineData("a folder", "from the preference")]
    public void A_device_file_that_holds_no_id_is_named_and_made_afresh(string damage, string preference)
    {
        DesktopPlatform.Install();
        if (damage == "a folder")
        {
            // The file inside makes the folder a non-empty one, which a plain, non-recursive
            // delete would refuse.
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(DeviceFile).FullName, "inside"), "x");
        }
        else
        {
            // The junk is 10 << 20, or 10,485,760, random bytes; the other case is one short
            // readable line, so both size and form are tried.
            File.WriteAllBytes(DeviceFile, damage.StartsWith("ten", StringComparison.Ordinal)
                ? RandomNumberGenerator.GetBytes(10 << 20)
                : "not an id\n"u8.ToArray());
        }

        Preferences.SetString(BaseDefine.DeviceId, preference);
        string id = BaseDefine.GetDeviceId();

        // A stored preference is preferred to the device's own id, and either way the damaged file
        // ends up holding the id that was returned.
        Assert.Equal(preference.Length > 0 ? preference : Engine.Device.UniqueId, id);
        Assert.Equal(id, File.ReadAllText(DeviceFile));
        Assert.Contains(DeviceFile + " ", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>
    /// The flag tells what belongs at the path, and the test puts the opposite there: a folder
    /// where the account file goes, or a file where the icon folder goes.
    /// </summary>
    [Theory]
    [InlineData(BaseDefine.userFile, false)]
    [InlineData(BaseDefine.CustomIconFolder, true)]
    public void A_file_or_a_folder_in_the_place_of_the_other_is_named_and_replaced(string name, bool folderBelongs)
    {
        string path = Path.Combine(Application.PersistentDataFolder, name);
        if (folderBelongs)
        {
            File.WriteAllText(path, "x");
        }
        else
        {
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x");
        }

        Engine.Relaunch();
        // This one call after the relaunch is enough for both cases, the icon folder included,
        // although it only saves an account.
        BaseDefine.SaveAuthKey("key", 12);

        Assert.Equal((folderBelongs, !folderBelongs), (Directory.Exists(path), File.Exists(path)));
        Assert.StartsWith(path + " is a ", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>
    /// Each row breaks one setting and gives the name that the message must contain. The misspelt
    /// "frameLimmit" shows that an unknown name is refused and not passed over.
    /// </summary>
    [Theory]
    [InlineData("""{ "signOnUrls": [] }""", "signOnUrls")]
    [InlineData("""{ "signOnUrls": ["ftp://a/"] }""", "signOnUrls")]
    [InlineData("""{ "minimumKeyByte": 0 }""", "minimumKeyByte")]
    [InlineData("""{ "frameLimmit": 5 }""", "frameLimmit")]
    [InlineData("""{ "manifestLimit": 0 }""", "manifestLimit")]
    [InlineData("""{ "bundleExpansion": 0 }""", "bundleExpansion")]
    [InlineData("""{ "probeHost": null }""", "probeHost")]
    [InlineData("""{ "scriptCallSeconds": 0 }""", "scriptCallSeconds")]
    [InlineData("""{ "scriptMemoryLimit": 1024 }""", "scriptMemoryLimit")]
    [InlineData("""{ "receiveQueueLimit": 0 }""", "receiveQueueLimit")]
    [InlineData("""{ "textLimit": -1 }""", "textLimit")]
    public void Impossible_settings_are_refused_by_name(string json, string member)
    {
        Engine.Folder.Write("package/" + ClientSettings.PathInPackage, json);

        var refusal = Assert.Throws<InvalidDataException>(() => ClientSettings.Load(Engine.Folder["package"]));
        Assert.Contains(member, refusal.Message);
    }
}
