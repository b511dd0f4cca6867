using System.Numerics;
using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Tweening;

namespace ManureManor.Bench;

/// <summary>
/// The tween step with the game's reserved load (500 tweens, 50 sequences) running endlessly,
/// and the cost of building a pooled tween once warm. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenStepBench
{
    sealed class Tint : Component, IColorTarget { public Color Color { get; set; } = Color.White; }

    Runtime world = null!;
    TweenSystem tweens = null!;
    Transform spare = null!;
    static float sink;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        world = new Runtime();
        world.Scenes.Register("Bench", _ => { });
        world.Scenes.LoadScene("Bench");
        Tweens.Reserve(500, 50);
        tweens = Tweens.System;

        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("t" + i);
            var t = go.Transform;
            t.LocalMoveXTo(5f, 1f + i * 0.01f).WithLoops(-1, LoopMode.Yoyo);
            t.LocalRotateTo(new Vector3(0, 0, -15), 0.5f).WithLoops(-1, LoopMode.Yoyo);
            t.PunchScale(new Vector3(0.2f), 0.3f, 2, 1f).WithLoops(-1);
            go.AddComponent<Tint>().FadeTo(0f, 1.5f).WithLoops(-1, LoopMode.Yoyo).WithEase(Easing.InOutSine);
            Tweens.Virtual(0f, 1f, 2f, static v => sink = v).WithLoops(-1).WithEase(Easing.OutElastic);
        }
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("s" + i);
            Tweens.Sequence()
                .Then(go.Transform.ScaleYTo(1f, 0.2f))
                .Then(go.Transform.PunchScale(new Vector3(0.3f), 0.5f, 2, 1f))
                .ThenWait(0.3f)
                .WithLoops(-1);
        }
        spare = new GameObject("spare").Transform;
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "step 500 tweens + 50 sequences")]
    public void Step() => tweens.OnFrame(FramePhase.AfterUpdate);

    // The sweep hands the finished core back to the pool, as the next frame's step would.
    [Benchmark(Description = "build, finish and sweep a pooled punch")]
    public void BuildAndFinish()
    {
        spare.PunchScale(new Vector3(0.1f), 0.2f, 1, 1f).Kill(complete: true);
        tweens.Compact();
    }
}
