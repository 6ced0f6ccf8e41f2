namespace Quorrel.Engine.Assets.Storage;

/// <summary>
/// A reference to an object of the same file: "#Fill", or "#Bar/Fill" where the bare name is not unique, or "#" for
/// the object that carries the component. The member's type chooses the component, unless ":Label" is appended.
/// </summary>
internal static class ObjectReference
{
    public const char Mark = '#';

    /// <summary>What the text after the mark means; nothing unless exactly one object fits and has the type.</summary>
    public static EngineObject? Find(IEnumerable<SceneObject> roots, string text, Type type, SceneObject? self = null)
    {
        string[] parts = text.Split(':', 2);
        SceneObject? target = parts[0].Length == 0 ? self : FindObject(roots, parts[0]);
        Type? wanted = parts.Length == 1 ? type : TypeCatalog.Find(parts[1]);
        if (target is null || wanted is null || !wanted.IsAssignableTo(type))
        {
            return null;
        }

        return wanted.IsInstanceOfType(target) ? target : target.Get(wanted);
    }

    private static SceneObject? FindObject(IEnumerable<SceneObject> roots, string path)
    {
        string[] names = path.Split('/');
        var matches = roots.SelectMany(root => root.GetAllInChildren<Transform>(includeInactive: true))
            .Where(candidate => EndsWith(candidate, names));
        return matches.ToList() is [Transform only] ? only.SceneObject : null;
    }

    private static bool EndsWith(Transform? candidate, ReadOnlySpan<string> names) =>
        names.IsEmpty || (candidate?.Name == names[^1] && EndsWith(candidate.Parent, names[..^1]));
}
