namespace Quorrel.Scripting.Native;

/// <summary>The kinds of Lua values, numbered as Lua's library numbers them.</summary>
internal enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
