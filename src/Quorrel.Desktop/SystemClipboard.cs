using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>The desktop's clipboard, for as long as a window is open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
