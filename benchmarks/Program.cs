using BenchmarkDotNet.Running;

// Run all with `dotnet run -c Release --project benchmarks -- --filter '*'`, or pick one with a filter.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
