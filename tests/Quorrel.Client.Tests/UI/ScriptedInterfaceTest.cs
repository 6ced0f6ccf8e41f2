using Quorrel.Client.Core.Components;

namespace Quorrel.Client.Tests.UI;

/// <summary>The base of interface tests whose scripts report, through <c>hear(...)</c>, what they were told.</summary>
public abstract class ScriptedInterfaceTest : InterfaceTest
{
    protected ScriptedInterfaceTest()
    {
        TestScripts.StartHost(Engine);
        Run("""
            heard = {}
            function hear(...)
                local words = { ... }
                for i, word in ipairs(words) do
                    words[i] = type(word) == "string" and word or type(word) == "number" and ("%g"):format(word)
                        or word.Name
                end
                table.insert(heard, table.concat(words, " "))
            end
            """);
    }

    protected static string? Heard => (string?)Run("return table.concat(heard, ', ')");

    protected static object? Run(string source) => TestScripts.Run(source);

    /// <summary>Adds a component whose script has these methods, each of which only reports its call.</summary>
    protected static T AddListeningScript<T>(SceneObject host, params string[] methods)
        where T : LuaBehaviour, new()
    {
        var functions = methods.Select(name => $"{name} = function(_, ...) hear('{name}', ...) end");
        TestScripts.Add("Listener", $"return {{ {string.Join(", ", functions)} }}");
        return host.Add<T>(behaviour => behaviour.lua = "Listener");
    }
}
