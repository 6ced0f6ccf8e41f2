/*
 * Compares the stored script reference with the text generated from the current bindings, and
 * fails with the names of the files that differ. With the rewrite variable set, the folder is
 * first replaced by the generated files, and the same comparison then runs on the result.
 */
using Quorrel.Scripting.Reference;

namespace Quorrel.Client.Tests.Core;

public sealed class ScriptReferenceTests
{
    /// <summary>Set by tools/script-reference, which rewrites the files by running this test.</summary>
    private const string RewriteVariable = "QUORREL_REWRITE_SCRIPT_REFERENCE";

    private static readonly string Folder = Repository.PathOf("docs/script-reference");

    [Fact]
    public void The_reference_matches_the_bindings()
    {
        Dictionary<string, string> expected = ScriptReference.Write(ScriptBindings.All);
        if (Environment.GetEnvironmentVariable(RewriteVariable) is not null)
        {
            Rewrite(expected);
        }

        var stored = Directory.GetFiles(Folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
        // Names come from both sides, and a file missing on one side reads as null there, so
        // added, removed and changed files all count as stale.
        string[] stale =
        [
            .. expected.Keys.Union(stored.Keys)
                .Where(name => expected.GetValueOrDefault(name) != stored.GetValueOrDefault(name)),
        ];
        Assert.True(stale.Length == 0, $"Run tools/script-reference. Out of date: {string.Join(", ", stale)}");
    }

    private static void Rewrite(Dictionary<string, string> files)
    {
        // Old files go first, or the page of a binding that no longer exists would stay and be
        // reported as stale.
        Array.ForEach(Directory.CreateDirectory(Folder).GetFiles(), file => file.Delete());
        foreach ((string name, string text) in files)
        {
            File.WriteAllText(Path.Combine(Folder, name), text);
        }
    }
}
