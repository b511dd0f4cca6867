using BenchmarkDotNet.Attributes;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Bench;

/// <summary>One save of the late farm (every controller's values gathered, encrypted and written), as the autosave does it.</summary>
[MemoryDiagnoser, InProcess]
public class SaveBench
{
    LateFarm farm = null!;

    [GlobalSetup]
    public void Setup()
    {
        farm = new LateFarm(30);
        SaveController.Instance!.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => farm.Dispose();

    [Benchmark]
    public void Save() => SaveController.Instance!.Save();
}
