using System.Collections;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>Makes an array or a list whose type is known only at run time.</summary>
internal static class Sequences
{
    public static IList Make(Type type, object?[] items)
    {
        var array = Array.CreateInstance(StoredKinds.ElementOf(type), items.Length);
        for (int index = 0; index < items.Length; index++)
        {
            array.SetValue(items[index], index);
        }

        return type.IsArray ? array : (IList)Activator.CreateInstance(type, args: [array])!;
    }
}
