/*
 * Times a world step over many small components. Setup registers a scene whose callback creates
 * the Ticker objects under group parents, loads it and runs ten frames, so start-up work stays out
 * of the measured Step.
 */
using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;

namespace ManureManor.Bench;

/// <summary>One engine frame with a thousand live components that each do a little work in Update.</summary>
[MemoryDiagnoser, InProcess]
public class WorldFrameBench
{
    sealed class Ticker : Component
    {
        public float Elapsed;
        protected override void Update() => Elapsed += Time.DeltaTime;
    }

    Runtime world = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        world = new Runtime();
        world.Scenes.Register("Bench", scene =>
        {
            // With 1000 components this makes 100 groups of 10 tickers. The division drops a
            // remainder, so 1005 would still give 1000. The parents are 100 further objects
            // without a Ticker.
            for (int i = 0; i < Components / 10; i++)
            {
                var parent = new GameObject("Group" + i);
                for (int j = 0; j < 10; j++) new GameObject("Ticker", parent.Transform).AddComponent<Ticker>();
            }
        });
        world.Scenes.LoadScene("Bench");
        for (int i = 0; i < 10; i++) world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Step() => world.Step(1f / 60f);
}
