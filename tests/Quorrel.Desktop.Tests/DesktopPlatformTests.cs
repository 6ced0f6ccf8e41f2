using Quorrel.Desktop.Platform;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Desktop.Tests;

public sealed class DesktopPlatformTests : EngineTest
{
    private const string Reader = "com.vellmar.Reader";
    private const string DeviceUtils = "com.vellmar.device.DeviceUtils";

    public DesktopPlatformTests() => DesktopPlatform.Install();

    [Theory]
    [InlineData("login", true)]
    [InlineData("absent", false)]
    [InlineData("../beside", false)]
    public void The_reader_copies_packaged_files_only(string name, bool copied)
    {
        Engine.Folder.Write("package/raw/login", "bundle");
        // This file does exist next to the raw folder, so "../beside" has to fail for leaving that
        // folder and not for want of a file.
        Engine.Folder.Write("package/beside", "not packaged");
        AndroidBridge.Call(Reader, "Open", AndroidBridge.Current.CurrentActivity);

        bool answer = AndroidBridge.Call<bool>(Reader, "ReadToFile", name, Engine.Folder["copy"]);

        // The answer and the file must agree: a refused copy leaves no file behind.
        Assert.Equal((copied, copied), (answer, File.Exists(Engine.Folder["copy"])));
    }

    [Fact]
    public void The_device_answers_under_the_platforms_names()
    {
        Assert.NotEmpty(AndroidBridge.Call<string>(DeviceUtils, "GetCPU")!);
        Assert.InRange(AndroidBridge.Call<int>(DeviceUtils, "GetMaxCpuFreq"), 0, 10_000_000);
        Assert.Equal(Engine.Device.UniqueId, AndroidBridge.Call<string>(DeviceUtils, "GetDeviceID"));
    }

    /// <summary>
    /// An unknown class, an unknown method and a reader used before Open must all surface as
    /// AndroidException.
    /// </summary>
    [Theory]
    [InlineData("com.vellmar.Nothing", "GetCPU")]
    [InlineData(DeviceUtils, "GetWeather")]
    [InlineData(DeviceUtils, "GetVersionCode")]
    [InlineData(Reader, "ReadToFile", "before it is open", "copy")]
    public void Every_failure_is_the_bridges_own_error(string className, string method, params string[] arguments) =>
        Assert.Throws<AndroidException>(() => AndroidBridge.Call<string>(className, method, [.. arguments]));
}
