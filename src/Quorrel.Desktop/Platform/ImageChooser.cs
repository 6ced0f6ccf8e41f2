using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorrel.Engine.Device.Simulation;
using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop.Platform;

/// <summary>
/// Has the player choose a picture in the system's file dialog. Where nobody is there to answer one, it paints one;
/// where the desktop has none, it tells the player what would give it one, and the choice comes to nothing.
/// </summary>
/// <param name="showsDialog">False where nobody is there to answer a dialog.</param>
/// <param name="tellPlayer">Shows the player a message; by default in a box of the system's.</param>
internal sealed unsafe class ImageChooser(bool showsDialog, Action<string>? tellPlayer = null)
{
    /// <summary>On Linux the dialog is the desktop portal's or, without one, this program's.</summary>
    public const string DialogProgram = "zenity";

    /// <summary>The dialog reads its filter for as long as it is open, so this is never freed.</summary>
    private static readonly SDL_DialogFileFilter* Filter = MakeFilter();

    /// <summary>Sends the file's path, or the empty text if the player backs out.</summary>
    public void GetLocalImagePath(string objectName, string method)
    {
        var request = new Request(new MessageTarget(objectName, method), Runtime.Current, tellPlayer ?? ShowMessage);
        if (showsDialog)
        {
            nint handle = GCHandle<Request>.ToIntPtr(new GCHandle<Request>(request));
            SDL_ShowOpenFileDialog(&Chosen, handle, SDL_GetKeyboardFocus(), Filter, 1, (byte*)null, allow_many: false);
        }
        else
        {
            request.AnswerWithStandIn();
        }
    }

    private static SDL_DialogFileFilter* MakeFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
        return filter;
    }

    /// <summary>
    /// Called on any thread: without a list if there is no dialog, with an empty one if it was cancelled.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Chosen(nint context, byte** paths, int filter)
    {
        using var handle = GCHandle<Request>.FromIntPtr(context);
        Request request = handle.Target;
        if (paths is null)
        {
            request.Runtime.Post(() => request.Tell(NoDialogMessage));
        }
        else
        {
            request.Target.Send(Marshal.PtrToStringUTF8((nint)paths[0]) ?? "");
        }
    }

    private static string NoDialogMessage => OperatingSystem.IsLinux()
        ? $"This desktop has no file dialog to choose a picture with. Install {DialogProgram} "
            + $"(on Debian or Ubuntu: sudo apt-get install {DialogProgram}) and choose again."
        : "This desktop has no file dialog to choose a picture with.";

    private static void ShowMessage(string message)
    {
        Log.Warning(message);
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Quorrel", message, SDL_GetKeyboardFocus());
    }

    /// <summary>A choice that is under way, and who waits for it.</summary>
    private sealed record Request(MessageTarget Target, Runtime Runtime, Action<string> Tell)
    {
        public void AnswerWithStandIn()
        {
            string path = Path.Combine(Application.PersistentDataFolder, $"{StandIns.Mark}-picture.png");
            File.WriteAllBytes(path, StandInPicture.PaintPng(Random.Shared));
            Target.Send(path);
        }
    }
}
