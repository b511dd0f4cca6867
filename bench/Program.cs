using BenchmarkDotNet.Running;
using ManureManor.Bench.Ratios;

// `scaling` prints the 30-plot / 10-plot frame ratio; anything else goes to BenchmarkDotNet,
// e.g. dotnet run -c Release --project bench -- --filter '*Event*'
if (args.Length > 0 && args[0] == "scaling") WorldScaling.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
