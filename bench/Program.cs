using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. dotnet run -c Release --project bench -- --filter '*Event*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
