namespace Quorrel.Client.Core.Components;

/// <summary>
/// A scripted component with typed fields, which stored content declares and fills and which are set on the table
/// when it is bound.
/// </summary>
public partial class LuaBehaviour : LuaBehaviourBase, IRestoreListener
{
    /// <summary>One line for each field: "int speed", "Label title", "LuaTable owner".</summary>
    public string[] schema = [];

    /// <summary>The values of the fields that hold objects or tables, in the schema's order.</summary>
    public List<EngineObject?> items = [];

    /// <summary>The values of the int, float and bool fields, a float by its bit pattern.</summary>
    public List<int> ints = [];

    public List<string?> strings = [];

    private Category[]? categories;

    [Exposed]
    public LuaTable? LuaTable => TryGetLuaTable();

    public static int FloatToIntBits(float value) => BitConverter.SingleToInt32Bits(value);

    public static float IntBitsToFloat(int bits) => BitConverter.Int32BitsToSingle(bits);

    /// <summary>Binds another script and wakes it. The old table is not told.</summary>
    [Exposed]
    public void SetLua(string scriptName)
    {
        if (scriptName != lua)
        {
            RecycleLuaTable();
            lua = scriptName;
            TryGetLuaTable();
            CallMethod("Awake");
        }
    }

    /// <summary>Reads <see cref="schema"/>. After a change to it, each field that remains keeps its value.</summary>
    /// <exception cref="NotSupportedException">A line names an unknown type.</exception>
    public void UpdateSchema()
    {
        if (categories is null)
        {
            categories = [new(this, items), new(this, ints), new(this, strings)];
            ParseInto(categories);
            return;
        }

        Category[] changed = [new(null, null), new(null, null), new(null, null)];
        ParseInto(changed);
        for (int i = 0; i < categories.Length; i++)
        {
            categories[i].Refresh(changed[i]);
        }
    }

    /// <summary>The declared fields: those of objects, then of numbers, then of strings.</summary>
    public List<FakeField> GetFakeFields()
    {
        if (categories is null)
        {
            UpdateSchema();
        }

        return [.. categories!.SelectMany(category => category.Fields)];
    }

    /// <summary>Stores a field's value, and sets it on the table if one is bound.</summary>
    public void SetValue(FakeField field, object? value)
    {
        field.category.SetValue(field.name, value);
        PassField(field);
    }

    public void PassField(FakeField field) => table?.SetValue(field.name, field.GetLuaValue());

    public bool HasInt(int index) => index >= 0 && index < ints.Count;

    public int GetInt(int index) => ints.ElementAtOrDefault(index);

    public float GetFloat(int index) => IntBitsToFloat(GetInt(index));

    public bool GetBool(int index) => GetInt(index) != 0;

    public string? GetString(int index) => strings.ElementAtOrDefault(index);

    public EngineObject? GetObject(int index) => Get<EngineObject>(index);

    public T? Get<T>(int index)
        where T : EngineObject => (T?)items.ElementAtOrDefault(index);

    public void SetInt(int index, int value) => Store(ints, index, value);

    public void SetFloat(int index, float value) => SetInt(index, FloatToIntBits(value));

    public void SetBool(int index, bool value) => SetInt(index, value ? 1 : 0);

    public void SetString(int index, string? value) => Store(strings, index, value);

    public void SetObject(int index, EngineObject? value) => Set(index, value);

    public void Set<T>(int index, T? value)
        where T : EngineObject => Store(items, index, value);

    public virtual void OnAfterRestore()
    {
        if (!string.IsNullOrEmpty(lua))
        {
            UpdateSchema();
        }
    }

    protected override void PassExtras(LuaTable target)
    {
        foreach (FakeField field in GetFakeFields())
        {
            target[field.name] = field.GetLuaValue();
        }
    }

    private static void Store<T>(List<T?> list, int index, T? value)
    {
        while (list.Count <= index)
        {
            list.Add(default);
        }

        list[index] = value;
    }

    private void ParseInto(Category[] parsed)
    {
        foreach (string line in schema)
        {
            if (line.Trim().Split(' ') is not [string word, string name])
            {
                continue;
            }

            Type type = SchemaTypes.Resolve(word);
            parsed.ElementAtOrDefault(Category.GetCategoryIndex(type))?.Add(name, type);
        }
    }
}
