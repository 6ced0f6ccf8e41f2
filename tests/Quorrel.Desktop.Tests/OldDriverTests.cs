/*
 * Makes Mesa report OpenGL 2.1 to see the window refused, then sets 3.3 again, because the
 * variable holds for the whole process.
 */
namespace Quorrel.Desktop.Tests;

public sealed class OldDriverTests
{
    [Fact]
    public void A_driver_without_OpenGL_3_3_gets_one_sentence()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Mesa can pretend to be old.");
        NativeEnvironment.Set("MESA_GL_VERSION_OVERRIDE", "2.1");

        var refusal = Assert.Throws<WindowException>(() => GameWindow.Open(new WindowOptions { Offscreen = true }));

        NativeEnvironment.Set("MESA_GL_VERSION_OVERRIDE", "3.3");
        Assert.Contains("OpenGL 3.3", refusal.Message);
    }
}
