namespace Quorrel.Client.Core;

/// <summary>
/// The table that one run of a script returned, with a cache of its functions. If the script gave no table, every
/// call does nothing.
/// </summary>
public class MyLuaTable : IDisposable
{
    /// <summary>The length of the separator with which the source of an exception ends.</summary>
    private const int SourceSuffixLength = 2;

    private Dictionary<string, LuaFunction?>? functions;

    public MyLuaTable(string lua)
    {
        this.lua = lua;
        table = LuaManager.Instance.Fetch(lua);
        functions = table is null ? null : [];
    }

    ~MyLuaTable() => Dispose(disposing: false);

    /// <summary>The script's name.</summary>
    public string lua { get; }

    public LuaTable? table { get; private set; }

    public static string FormatException(Exception exception)
    {
        string source = exception.Source is { Length: > 0 } given
            ? given[..Math.Max(0, given.Length - SourceSuffixLength)]
            : "<no source>";
        return $"{exception.Message}\nLua (at {source})";
    }

    /// <summary>The table's function of that name. It is looked up once: a miss is remembered too.</summary>
    public LuaFunction? GetFunction(string name)
    {
        if (table is null || functions is not { } known)
        {
            return null;
        }

        if (!known.TryGetValue(name, out LuaFunction? function))
        {
            known[name] = function = table.GetFunction(name);
        }

        return function;
    }

    /// <summary>Calls <c>table:name(a, b, c, d)</c>; null when there is no such function or the call fails.</summary>
    public object? CallMethod(string? name, object? a = null, object? b = null, object? c = null, object? d = null) =>
        string.IsNullOrEmpty(name) ? null : CallMethod(GetFunction(name), a, b, c, d);

    /// <summary>Calls a function with the table first; null when there is none or the call fails.</summary>
    public object? CallMethod(
        LuaFunction? function, object? a = null, object? b = null, object? c = null, object? d = null)
    {
        try
        {
            return table is null ? null : function?.Call(table, a, b, c, d);
        }
        catch (Exception exception)
        {
            Logger.LogWarning(FormatException(exception));
            return null;
        }
    }

    public void SetValue(string name, object? value) => table?[name] = value;

    /// <summary>The table's number in the machine's registry.</summary>
    public int? GetTableRef() => table?.Reference;

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Safe on the finaliser thread too, since a reference only queues its release.</summary>
    protected virtual void Dispose(bool disposing)
    {
        table?.Dispose();
        foreach (LuaFunction? function in functions?.Values ?? Enumerable.Empty<LuaFunction?>())
        {
            function?.Dispose();
        }

        table = null;
        functions = null;
    }
}
