/*
 * Times building the draw list for a scene of many sprites and a particle effect. Setup creates
 * the scene, steps it and builds once; BuildFrame then rebuilds into the same list without
 * stepping the world, so its input stays the same between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Rendering;

namespace ManureManor.Bench.Graphics;

/// <summary>One frame's world pass over a busy map: culling, sorting along the map axis, quads out. Should not allocate.</summary>
[MemoryDiagnoser]
public class WorldPassBench
{
    Runtime world = null!;
    readonly RenderList list = new();

    [Params(1000)]
    public int Sprites;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        world = new Runtime();
        world.Scenes.Register("Bench", _ => { });
        world.Scenes.LoadScene("Bench");
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 10, 0);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.SortMode = TransparencySortMode.CustomAxis;
        var sprite = SpriteLibrary.Placeholder;
        var rng = new System.Random(3);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            // Scatters sprites on the plane y = 0, with x from -7 to 7 and z from -15 to 15. The
            // fixed seed repeats the layout.
            go.Transform.Position = new Vector3(rng.NextSingle() * 14 - 7, 0, rng.NextSingle() * 30 - 15);
            go.Transform.EulerAngles = new Vector3(90, 0, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            // Cycles through orders 0, 1 and 2, so about a third of the sprites share each value.
            r.SortingOrder = i % 3;
        }
        var fx = new GameObject("fx").AddComponent<ParticleEffect>();
        fx.RatePerSecond = 50;
        // Two simulated seconds, time for about 100 particles at 50 a second.
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        Renderer.Build(list);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public int BuildFrame()
    {
        Renderer.Build(list);
        return list.Count;
    }
}
