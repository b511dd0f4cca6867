using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Bench;

/// <summary>One save of the late farm (every controller's values gathered, encrypted and written), as the autosave does it.</summary>
[MemoryDiagnoser, InProcess]
public class SaveBench
{
    Runtime world = null!;
    string dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mm-bench-save-" + Guid.NewGuid().ToString("N"));
        world = LateFarmSave.Build(dataDir);
        SaveController.Instance!.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void Save() => SaveController.Instance!.Save();
}
