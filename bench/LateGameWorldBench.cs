using BenchmarkDotNet.Attributes;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Bench;

/// <summary>
/// One frame of a late-game world, headless: 30 bought plots with 30 animals each, farmers throwing, poop on the
/// line and trucks on the road, plus building the frame's draw list. Measured once everything is warm.
/// <see cref="Frame"/> includes the 30-second autosave spread over its frames; <see cref="FrameBetweenSaves"/>
/// leaves it out, so what it allocates is what a plain frame allocates.
/// </summary>
[MemoryDiagnoser, InProcess]
public class LateGameWorldBench
{
    LateFarm farm = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup() => BuildWorld();

    [GlobalSetup(Target = nameof(FrameBetweenSaves))]
    public void SetupBetweenSaves()
    {
        BuildWorld();
        SaveController.Instance!.Enabled = false;
    }

    void BuildWorld()
    {
        farm = new LateFarm(30);
        Console.WriteLine("// " + farm.Describe());
    }

    [GlobalCleanup]
    public void Cleanup() => farm.Dispose();

    [Benchmark]
    public int Frame() => farm.Frame();

    [Benchmark]
    public int FrameBetweenSaves() => Frame();
}
