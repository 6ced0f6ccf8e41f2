/*
 * Creates each IBenchmark class by reflection, which needs a parameterless constructor, and runs
 * those whose name is among the arguments, or all when there are none. An unknown name ends the
 * program with 2 before anything is measured; otherwise every figure is printed, and the result is
 * 1 if any target was missed.
 */
using System.Reflection;

var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

string[] names = [.. benchmarks.Select(benchmark => benchmark.Name).Distinct()];
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\"; choose from {string.Join(", ", names)}.");
    return 2;
}

Log.Written += entry =>
{
    if (entry.Level == LogLevel.Error)
    {
        Console.Error.WriteLine($"error: {entry}");
    }
};

bool allMet = true;
foreach (IBenchmark benchmark in benchmarks.Where(benchmark => args is [] || args.Contains(benchmark.Name)))
{
    foreach (Figure figure in benchmark.Run())
    {
        Console.WriteLine($"{benchmark.Name,-8} {figure}");
        allMet &= figure.IsMet;
    }
}

return allMet ? 0 : 1;
