using Roadstead.Benchmarks;

if (args is [BareWindow.Option, var profile])
    return BareWindow.Show(profile);
if (args is [FramesBenchmark.Option])
    return FramesBenchmark.MeasureHere();

// Usage: dotnet run -c Release --project benchmarks/Roadstead.Benchmarks [name ...]
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IBenchmark)) && !type.IsAbstract)
    .ToDictionary(type => type.Name.Replace("Benchmark", ""), StringComparer.OrdinalIgnoreCase);

if (args.FirstOrDefault(name => !all.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". Choose from: {string.Join(", ", all.Keys)}.");
    return 2;
}

#if DEBUG
Console.WriteLine("This is a debug build, whose figures mean little. Run with -c Release.");
#endif

var report = new Report();
foreach (var name in args.Length > 0 ? args : [.. all.Keys])
{
    Console.WriteLine($"\n{name}");
    ((IBenchmark)Activator.CreateInstance(all[name])!).Run(report);
}

return report.IsWithinBudgets ? 0 : 1;
