using Quorrel.Scripting;

namespace Quorrel.Packer.Sources;

/// <summary>Compiles every script, without running any, so that a slip of the pen never reaches a player.</summary>
internal static class ScriptCheck
{
    public static List<string> ProblemsOf(IEnumerable<SourceBundle> bundles)
    {
        List<string> problems = [];
        using var machine = new LuaMachine();
        foreach (SourceAsset script in bundles.Where(bundle => bundle.HoldsScripts).SelectMany(bundle => bundle.Assets))
        {
            // Lua would shorten a long path, so the chunk has no name and its messages begin at ":line:".
            machine.ErrorReporter = problem => problems.Add(script.File + problem);
            machine.Compile(File.ReadAllBytes(script.File), chunkName: "")?.Dispose();
        }

        return problems;
    }
}
