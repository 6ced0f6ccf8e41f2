/*
 * Makes test data in memory and runs command line tools, failing the test on a nonzero exit code.
 */
using System.Diagnostics;
using System.Text;

namespace Quorrel.Compression.Tests;

/// <summary>Data to compress and patch, and the standard tools that the results are held against.</summary>
internal static class Samples
{
    public static byte[] Of(string kind, int length)
    {
        // The length is the seed, so the same kind and length give the same bytes in every call.
        var random = new Random(length);
        byte[] bytes = new byte[length];
        if (kind == "noise")
        {
            random.NextBytes(bytes);
        }
        else if (kind == "text")
        {
            var text = new StringBuilder();
            while (text.Length < length)
            {
                text.Append("local tower").Append(random.Next(4000)).Append(" = ").Append(random.Next(90)).Append('\n');
            }

            // Whole lines overshoot the length, so the last one is cut.
            bytes = Encoding.ASCII.GetBytes(text.ToString(0, length));
        }

        // Kinds other than "noise" and "text" keep the zeros of the new array.
        return bytes;
    }

    public static void RunTool(string tool, params string[] arguments)
    {
        using Process process = Process.Start(tool, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
