using BenchmarkDotNet.Running;
using Plimvora.Benchmarks;

if (args is ["aim-sweep"]) return AimSweep.Run();
if (args is ["soak", ..]) return Plimvora.Benchmarks.Soak.SoakRun.Run(args.Length > 1 ? int.Parse(args[1]) : 2000, args.Length > 2 ? int.Parse(args[2]) : 250);

// A benchmark whose set-up throws is reported by BenchmarkDotNet as "NA" and the run still ends well; fail the
// process instead, so a run in dry mode (as CI does) catches a set-up that no longer reaches its board.
var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
var failed = summaries
    .SelectMany(summary => summary.Reports)
    .Where(report => !report.Success)
    .Select(report => report.BenchmarkCase.DisplayInfo)
    .ToList();
foreach (var name in failed) Console.Error.WriteLine($"Benchmark failed: {name}");
bool invalid = summaries.Any(summary => summary.HasCriticalValidationErrors);
if (invalid) Console.Error.WriteLine("A benchmark class did not pass BenchmarkDotNet's validation.");
return failed.Count > 0 || invalid ? 1 : 0;
