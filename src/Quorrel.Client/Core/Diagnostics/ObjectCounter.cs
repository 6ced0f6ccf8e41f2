namespace Vellmar.Tools.Profile;

/// <summary>Counts the loaded engine objects, hidden and inactive ones too, which is how leaks are found.</summary>
public sealed class ObjectCounter
{
    /// <summary>The count of each exact type, in the order in which the types are first met.</summary>
    public OrderedDictionary<Type, int> GenerateSnapshot() =>
        new(EngineObject.AllLoaded().CountBy(loaded => loaded.GetType()));
}
