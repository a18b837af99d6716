namespace Roadstead.Benchmarks;

/// <summary>A group of measurements. It is chosen on the command line by its class name without "Benchmark".</summary>
internal interface IBenchmark
{
    void Run(Report report);
}
