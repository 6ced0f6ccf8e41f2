/*
 * Holds the overloads that share a class, kind and name, and offers them as one host function.
 * While there is one overload, Body is that overload's own function; the first Add replaces it
 * with a dispatcher that scores the overloads against the stack and runs the best. Explain turns
 * an exception from such a call into the text of a Lua error.
 */
using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting.Binding;

/// <summary>An exposed member with all its overloads: what a script sees as one function.</summary>
internal sealed class BoundMember
{
    private readonly string className;
    private readonly List<Overload> overloads;

    public BoundMember(string className, MemberKind kind, string name, HostFunction body)
        : this(className, kind, name, new Overload([], [], body))
    {
    }

    public BoundMember(string className, MemberKind kind, string name, Overload overload)
    {
        this.className = className;
        Kind = kind;
        Name = name;
        overloads = [overload];
        Body = overload.Body;
    }

    public MemberKind Kind { get; }

    public string Name { get; }

    public HostFunction Body { get; private set; }

    public IReadOnlyList<Overload> Overloads => overloads;

    private bool HasSelf => Kind is MemberKind.Method or MemberKind.Getter or MemberKind.Setter;

    /// <summary>A constructor's arguments follow the class table that was called, as a method's follow self.</summary>
    private int FirstArgument => HasSelf || Kind == MemberKind.Constructor ? 2 : 1;

    private string FullName => Kind switch
    {
        MemberKind.Constructor => className,
        MemberKind.Method => $"{className}:{Name}",
        _ => $"{className}.{Name}",
    };

    public void Add(Overload overload)
    {
        overloads.Add(overload);
        // A copy of Body taken before this still runs the first overload alone, so Body has to be
        // read after the last Add.
        Body = CallBestOverload;
    }

    /// <summary>The text of the Lua error that a failure of this member becomes.</summary>
    public string Explain(Exception failure) => failure switch
    {
        BadValueException { Index: 1 } when HasSelf =>
            $"calling '{FullName}' on bad self ({failure.Message}); instance methods take a colon",
        BadValueException when Kind is MemberKind.Setter or MemberKind.StaticSetter =>
            $"bad value for '{FullName}' ({failure.Message})",
        BadValueException bad => $"bad argument {NameArgument(bad.Index)} to '{FullName}' ({failure.Message})",

        CallOverdueException => failure.Message,

        // These tell of a fault in the host, which nobody could find from the message alone.
        NullReferenceException or IndexOutOfRangeException or InvalidCastException => $"{FullName}: {failure}",
        _ => $"{FullName}: {failure.Message}",
    };

    private string NameArgument(int index)
    {
        // For a method, stack index 3 is position 1 and is reported as #2 with the parameter's
        // name. With several overloads the failure does not tell which one ran, so the number
        // stands alone, as it does for an index past the parameter list.
        int position = index - FirstArgument;
        Parameter? parameter = overloads is [var only] ? only.Parameters.ElementAtOrDefault(position) : null;
        return parameter is null ? $"#{position + 1}" : $"#{position + 1} '{parameter.Name}'";
    }

    private int CallBestOverload(LuaStack stack)
    {
        int last = stack.Top;
        Overload? best = null;
        int bestScore = Overload.NoMatch;
        foreach (Overload overload in overloads)
        {
            int score = overload.Score(stack, FirstArgument, last);
            // On equal scores the overload with fewer parameters wins, and if those are equal too,
            // the one added first. While best is null the length comparison is false, so an
            // overload that scores NoMatch is not picked.
            if (score > bestScore || (score == bestScore && overload.Parameters.Length < best?.Parameters.Length))
            {
                (best, bestScore) = (overload, score);
            }
        }

        return best is null ? throw NoOverload(stack) : best.Body(stack);
    }

    private ArgumentException NoOverload(LuaStack stack)
    {
        // With Top at 3 and the first argument at 2 this covers 2 and 3. Max guards a method
        // called with an empty stack, where the count would be -1 and Range would throw.
        IEnumerable<int> arguments = Enumerable.Range(FirstArgument, Math.Max(0, stack.Top - FirstArgument + 1));
        return new ArgumentException($"no overload takes ({string.Join(", ", arguments.Select(stack.Describe))})");
    }
}
