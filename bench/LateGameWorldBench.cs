using BenchmarkDotNet.Attributes;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Bench;

/// <summary>
/// One frame of a late-game world, headless: 10 or 30 bought plots with 30 animals each, farmers throwing, poop on the
/// line and trucks on the road, plus building the frame's draw list. Measured once everything is warm.
/// <see cref="Frame"/> includes the 30-second autosave spread over its frames; <see cref="FrameBetweenSaves"/>
/// leaves it out, so what it allocates is what a plain frame allocates.
/// </summary>
[MemoryDiagnoser, InProcess]
public class LateGameWorldBench
{
    LateFarm farm = null!;

    /// <summary>Bought plots; the view is the same, so the cost should follow what is seen.</summary>
    [Params(10, 30)]
    public int Plots { get; set; }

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
        farm = new LateFarm(Plots);
        Console.WriteLine("// " + farm.Describe());
    }

    [GlobalCleanup]
    public void Cleanup() => farm.Dispose();

    [Benchmark]
    public int Frame() => farm.Frame();

    [Benchmark]
    public int FrameBetweenSaves() => Frame();
}
