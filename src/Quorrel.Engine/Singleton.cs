namespace Quorrel.Engine;

/// <summary>Remembers, for the running engine, the one object of a class that the class's statics speak to.</summary>
public static class Singleton<T>
    where T : EngineObject
{
    /// <summary>Nothing until one is set, and again once that one has been destroyed.</summary>
    public static T? Instance
    {
        get => Runtime.Local<Slot>().Value.OrNull();
        set => Runtime.Local<Slot>().Value = value;
    }

    /// <summary>The object of the running engine.</summary>
    private sealed class Slot
    {
        public T? Value { get; set; }
    }
}
