using System.Diagnostics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Bench.Ratios;

/// <summary>
/// Headless world step plus draw list at 30 plots against 10 plots, same view, interleaved runs:
/// what a frame costs should follow what is seen, not how big the farm is. A first pair of runs warms
/// the JIT and is not counted.
/// </summary>
public static class WorldScaling
{
    public static void Run(int repetitions = 5, int frames = 600)
    {
        var small = new List<double>();
        var large = new List<double>();
        for (int r = -1; r < repetitions; r++)
        {
            var s = Measure(10, frames, r == -1);
            var l = Measure(30, frames, r == -1);
            if (r < 0) continue;
            small.Add(s.Step + s.Draw);
            large.Add(l.Step + l.Draw);
            Console.WriteLine($"run {r + 1}: 10 plots step {s.Step:F1} + draw list {s.Draw:F1} µs, 30 plots step {l.Step:F1} + draw list {l.Draw:F1} µs");
        }
        Ratio.Print("world step + draw list, 30 plots / 10 plots", large, small);
    }

    static (double Step, double Draw) Measure(int plots, int frames, bool describe)
    {
        using var farm = new LateFarm(plots);
        var list = new RenderList();
        if (describe) Console.WriteLine($"{plots} plots: {farm.Describe()}, {farm.Frame()} draw commands");
        for (int i = 0; i < 120; i++) farm.Frame();
        long step = 0, draw = 0;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            farm.Runtime.Step(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            Renderer.Build(list);
            long t2 = Stopwatch.GetTimestamp();
            step += t1 - t0;
            draw += t2 - t1;
        }
        double us = 1e6 / Stopwatch.Frequency / frames;
        return (step * us, draw * us);
    }
}
