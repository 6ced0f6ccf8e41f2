using System.CommandLine;
using System.Globalization;
using Quorrel.Desktop;

namespace Quorrel.Launcher.Commands;

/// <summary>The window's size as the commands that open one take it.</summary>
internal static class WindowSize
{
    private const int LargestSide = 16384;

    public static Option<string> CreateOption() => new("--size") { Description = "The window's size, as in 1280x720." };

    /// <summary>The usual window where no size is given.</summary>
    /// <exception cref="UsageException">The text is not a width and a height.</exception>
    public static WindowOptions Parse(string? text) => text is null
        ? new WindowOptions()
        : Array.ConvertAll(text.Split('x'), ParseSide) is [int width, int height]
            ? new WindowOptions { Width = width, Height = height }
            : throw new UsageException($"--size needs a width and a height, as in 1280x720, not {text}.");

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is > 0 and <= LargestSide ? side : null;
}
