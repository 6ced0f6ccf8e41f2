using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>Finds the class of engine object that stored content, or a script, means by a name.</summary>
public static class TypeCatalog
{
    private const string OurPrefix = "Quorrel.";

    private static readonly Lazy<ILookup<string, Type>> ByName = new(Scan);
    private static readonly ConcurrentDictionary<Assembly, bool> Ours = new();

    /// <summary>The class of a bare or a full name; nothing if there is none, or more than one.</summary>
    public static Type? Find(string name) => ByName.Value[name].ToList() is [Type only] ? only : null;

    /// <exception cref="ContentException">The name is not that of exactly one such class.</exception>
    internal static Type Resolve(StoredValue name, Type baseType) =>
        ByName.Value[name.AsString()].Where(type => type.IsSubclassOf(baseType) && !type.IsAbstract).ToList() switch
        {
            [Type only] => only,
            [] => throw name.Error($"there is no {baseType.Name} called \"{name.AsString()}\"."),
            var several => throw name.Error($"\"{name.AsString()}\" may be {string.Join(" or ", several)}."),
        };

    internal static bool IsOurs(Assembly assembly) => Ours.GetOrAdd(assembly, static it => IsOurs(it.GetName()));

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith(OurPrefix, StringComparison.Ordinal) == true;

    private static ILookup<string, Type> Scan()
    {
        // Assemblies load on first use, and a scene may well name a class of one that nothing has used yet.
        HashSet<Assembly> assemblies = [];
        Queue<Assembly> pending = new(AppDomain.CurrentDomain.GetAssemblies().Where(IsOurs));
        while (pending.TryDequeue(out Assembly? assembly))
        {
            if (assemblies.Add(assembly))
            {
                foreach (AssemblyName referenced in assembly.GetReferencedAssemblies().Where(IsOurs))
                {
                    pending.Enqueue(Assembly.Load(referenced));
                }
            }
        }

        var named =
            from assembly in assemblies.Where(StandsOnEngine)
            from type in assembly.GetTypes()
            where type.IsAssignableTo(typeof(EngineObject))
            from name in new[] { type.Name, type.FullName!.Replace('+', '.') }.Distinct()
            select (name, type);
        return named.ToLookup(entry => entry.name, entry => entry.type);
    }

    private static bool StandsOnEngine(Assembly assembly)
    {
        Assembly engine = typeof(EngineObject).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name);
    }
}
