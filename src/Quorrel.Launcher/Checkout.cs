namespace Quorrel.Launcher;

/// <summary>The source tree that this program was built in, which the commands' defaults refer to.</summary>
internal static class Checkout
{
    private const string SolutionFile = "Quorrel.slnx";

    public static string Content => PathOf("content");

    /// <exception cref="UsageException">The program has been moved out of its source tree.</exception>
    public static string PathOf(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return Path.Combine(folder.FullName, relativePath);
            }
        }

        throw new UsageException(
            $"This needs {relativePath} of Quorrel's source tree, which is not above the program.");
    }
}
