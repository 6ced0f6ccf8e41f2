namespace Quorrel.Engine.Device;

/// <summary>The system that the program runs on. An editor is a development build on that system.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    WindowsEditor,
    MacOS,
    MacOSEditor,
    Android,
    IOS,
}
