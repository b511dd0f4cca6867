using BenchmarkDotNet.Running;
using ManureManor.Bench;

// `late-farm-save DIR` writes a late farm's save for bench/ratios.py.
if (args is ["late-farm-save", var dir]) return LateFarmSave.Write(dir);

// Pick benchmarks with --filter, e.g. dotnet run -c Release --project bench -- --filter '*Event*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
