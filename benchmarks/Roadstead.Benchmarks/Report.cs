using System.Diagnostics;

namespace Roadstead.Benchmarks;

/// <summary>Times pieces of work, prints the figures and holds each median against its budget.</summary>
internal sealed class Report
{
    /// <summary>Long enough for the runtime to have optimised the hot code.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public bool IsWithinBudgets { get; private set; } = true;

    /// <param name="name">What is measured.</param>
    /// <param name="work">One run of it.</param>
    /// <param name="budgetMs">What the median may take, if there is a limit.</param>
    /// <param name="prepare">Runs before each run, off the clock.</param>
    /// <param name="runs">How many runs are timed.</param>
    public void Measure(string name, Action work, double? budgetMs = null, Action? prepare = null, int runs = 200)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            Sample(work, prepare);

        var samples = Enumerable.Range(0, runs).Select(_ => Sample(work, prepare)).OrderBy(sample => sample.Ms).ToList();
        var (median, bytes) = samples[runs / 2];
        var isOver = median > budgetMs;
        IsWithinBudgets &= !isOver;

        var verdict = budgetMs is null ? "" : FormattableString.Invariant($"  {(isOver ? "OVER" : "within")} {budgetMs} ms");
        Console.WriteLine(FormattableString.Invariant(
            $"  {name,-48} median {median,8:F4} ms   95% {samples[runs * 95 / 100].Ms,8:F4} ms {bytes,10:N0} B{verdict}"));
    }

    /// <summary>Takes in the verdict of figures that another process printed.</summary>
    public void Include(bool isWithinBudgets) => IsWithinBudgets &= isWithinBudgets;

    /// <summary>Prints a figure that is counted, not timed.</summary>
    public void Count(string name, long value, long budget)
    {
        IsWithinBudgets &= value <= budget;
        Console.WriteLine(FormattableString.Invariant($"  {name,-48} {value,15:N0}  {(value > budget ? "OVER" : "within")} {budget}"));
    }

    /// <summary>Prints a figure that was measured elsewhere.</summary>
    public void Figure(string name, double value, string unit, double? budget = null, string remark = "")
    {
        var isOver = value > budget;
        IsWithinBudgets &= !isOver;
        var verdict = budget is null ? "" : FormattableString.Invariant($"{(isOver ? "OVER" : "within")} {budget:0.##} {unit}");
        Console.WriteLine(FormattableString.Invariant($"  {name,-48} {value,15:F2} {unit,-4} {verdict,-16} {remark}").TrimEnd());
    }

    /// <summary>Prints a figure that was measured elsewhere and must not fall below its floor.</summary>
    public void Floor(string name, double value, string unit, double floor)
    {
        var isUnder = value < floor;
        IsWithinBudgets &= !isUnder;
        var verdict = FormattableString.Invariant($"{(isUnder ? "UNDER" : "at least")} {floor:0.##} {unit}");
        Console.WriteLine(FormattableString.Invariant($"  {name,-48} {value,15:F2} {unit,-4} {verdict}"));
    }

    private static (double Ms, long Bytes) Sample(Action work, Action? prepare)
    {
        prepare?.Invoke();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
