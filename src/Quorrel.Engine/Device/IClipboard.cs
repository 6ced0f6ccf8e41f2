namespace Quorrel.Engine.Device;

/// <summary>The system's clipboard, as a window provides it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
