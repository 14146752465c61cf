using BenchmarkDotNet.Attributes;
using Plimvora.Level;

namespace Plimvora.Benchmarks;

/// <summary>
/// Splitting one hostile line of commas into fields, and reading it as a table's row: the time must grow with the
/// line, not with its square (a line of a million commas once took about 21 s through the look-ahead pattern).
/// </summary>
[MemoryDiagnoser]
public class CsvSplitBenchmarks
{
    private string line = "";

    [Params(100_000, 1_000_000, 10_000_000)]
    public int Commas { get; set; }

    [GlobalSetup]
    public void Setup() => line = "1" + new string(',', Commas) + "\"a,b\"";

    [Benchmark]
    public int SplitFields() => CSVReader.SplitFields(line).Length;

    /// <summary>The same line as a row of a table: refused once past the longest row, but still read to its end.</summary>
    [Benchmark]
    public int Row() => CsvRecords.From(line, 0, 2, CSVReader.MaxRowChars).Count();
}
