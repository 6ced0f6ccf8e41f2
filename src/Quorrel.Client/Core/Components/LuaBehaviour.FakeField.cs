namespace Quorrel.Client.Core.Components;

public partial class LuaBehaviour
{
    /// <summary>One declared field, as code sees it.</summary>
    public sealed record FakeField(string name, Type type, Category category)
    {
        public object? GetValue() => category.GetValue(name);

        /// <summary>
        /// The value as the script gets it: a field of a table stores the object whose table is meant.
        /// </summary>
        public object? GetLuaValue() => type == typeof(LuaTable) ? Lua.GetLua(GetValue() as SceneObject) : GetValue();
    }
}
