namespace Benchmarks;

/// <summary>One measured piece of work; the runner finds every implementation and runs it.</summary>
interface IBenchmark
{
    /// <summary>Short name used on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurement and prints its results.</summary>
    void Run(TextWriter output);
}
