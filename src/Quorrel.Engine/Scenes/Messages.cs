/*
 * Calls a method found by reflection from its name. Deliver asks the shared cache for the
 * receivers of the component's class and that name, which Find works out when the pair is new. It
 * calls only the first receiver that accepts the argument.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Engine.Scenes;

/// <summary>Calls a component's method by its name, whatever its visibility.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), Receiver[]> Receivers = new();

    /// <summary>Calls the method that takes the argument, else the one that takes none; false without either.</summary>
    public static bool Deliver(Component component, string name, object? argument)
    {
        foreach (Receiver receiver in Receivers.GetOrAdd((component.GetType(), name), Find))
        {
            if (receiver.Accepts(argument))
            {
                receiver.Call(component, argument);
                return true;
            }
        }

        return false;
    }

    private static Receiver[] Find((Type Type, string Name) key)
    {
        List<Receiver> found = [];
        // Each pass sees one class's own methods; climbing through the bases also reaches their
        // private ones, which a lookup on the derived class omits.
        for (Type? type = key.Type; type is not null; type = type.BaseType)
        {
            found.AddRange(
                from method in type.GetMethods(Declared)
                where method.Name == key.Name && !method.IsGenericMethod && method.GetParameters().Length <= 1
                let parameter = method.GetParameters().FirstOrDefault()
                select new Receiver(MethodInvoker.Create(method), parameter?.ParameterType));
        }

        // The sort is stable: methods with a parameter come first, and within each group a derived
        // class stays ahead of its base.
        return [.. found.OrderBy(receiver => receiver.Parameter is null)];
    }

    /// <summary>A method that takes a message, with one parameter or none.</summary>
    private sealed record Receiver(MethodInvoker Method, Type? Parameter)
    {
        /// <summary>
        /// Null fits a parameter of a reference type but not int, nor int?, which is a value type
        /// too.
        /// </summary>
        public bool Accepts(object? argument) =>
            Parameter is null || (argument is null ? !Parameter.IsValueType : Parameter.IsInstanceOfType(argument));

        public void Call(Component component, object? argument)
        {
            try
            {
                _ = Parameter is null ? Method.Invoke(component) : Method.Invoke(component, argument);
            }
            catch (Exception exception)
            {
                // The exception stops here, so Deliver still returns true for a method that threw.
                Log.Exception(exception);
            }
        }
    }
}
