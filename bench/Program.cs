using BenchmarkDotNet.Running;
using ManureManor.Bench;
using ManureManor.Bench.Ratios;

// `scaling` prints the 30-plot / 10-plot frame ratio; `late-farm-save DIR [PLOTS]` writes a late farm's save (30 plots unless told) for
// bench/ratios.py; `--soak [GAME-MINUTES] [SPEED]` is a long run whose memory and save size should level off;
// anything else goes to BenchmarkDotNet, e.g. dotnet run -c Release --project bench -- --filter '*Event*'
if (args is ["late-farm-save", var dir]) return LateFarmSave.Write(dir, 30);
if (args is ["late-farm-save", var at, var count]) return LateFarmSave.Write(at, int.Parse(count));
if (args is ["--soak", ..]) return ManureManor.Bench.SoakRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "scaling") WorldScaling.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
