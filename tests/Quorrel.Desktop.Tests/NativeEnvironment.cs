namespace Quorrel.Desktop.Tests;

/// <summary>Sets variables where native libraries look for them; the runtime sets only a copy of its own.</summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value) => SDL.SDL3.SDL_setenv_unsafe(name, value, overwrite: 1);
}
