// Draws the sample's art into content/: the sets named on the command line, or all of them.
const int WrongUse = 2;

// Reflection finds the sets, so a new one needs no registration, only a public parameterless
// constructor.
var sets = typeof(IArtSet).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IArtSet)))
    .Select(type => (IArtSet)Activator.CreateInstance(type)!)
    .OrderBy(set => set.Name, StringComparer.Ordinal)
    .ToList();
var names = sets.ConvertAll(set => set.Name);

// Every name is checked before anything is drawn, so one unknown name stops the whole run.
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no set called '{unknown}'; the sets are {string.Join(", ", names)}.");
    return WrongUse;
}

if (ContentFolder.FindAbove(AppContext.BaseDirectory) is not { } content)
{
    Console.Error.WriteLine("This tool must be run from within the repository.");
    return WrongUse;
}

// Filtering the sorted list draws a set once even if it is named twice.
foreach (var set in sets.Where(set => args.Length == 0 || args.Contains(set.Name)))
{
    Console.WriteLine($"Drawing {set.Name}");
    set.Draw(content);
}

return 0;
