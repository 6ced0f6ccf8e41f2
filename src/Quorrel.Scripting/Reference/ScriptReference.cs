using Quorrel.Scripting.Binding;

namespace Quorrel.Scripting.Reference;

/// <summary>Describes the exposed classes in the annotations that Lua editors read for completion.</summary>
public static class ScriptReference
{
    private const string Header = "---@meta\n-- Generated from the bindings by tools/script-reference.\n\n";

    /// <summary>The text of each file by its name: one for each class, and one for what they share.</summary>
    public static Dictionary<string, string> Write(IReadOnlyList<ClassBinding> classes)
    {
        Dictionary<Type, string> names = classes.ToDictionary(binding => binding.Type, binding => binding.Name);
        Dictionary<string, string> files = classes.ToDictionary(
            binding => $"{binding.Name}.lua",
            binding => Header + new ClassPage(binding, names).Write());
        files["_common.lua"] = Header + """
            ---@alias Class table The global table of an exposed class.
            ---@alias Steps fun()|userdata A function that runs as a routine, or steps that the host gave out.

            """.ReplaceLineEndings("\n");
        return files;
    }
}
