using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

/// <summary>
/// An effect below a cull group off screen is not stepped, and when the group comes back into view (or the effect
/// is told or asked anything) it replays what it slept through: what it draws and answers is what an effect never
/// out of view would draw and answer, frame for frame.
/// </summary>
public sealed class ParticleSleepTests
{
    public enum Told { Nothing, PlayedWhileAway, StoppedWhileAway }

    const int Away = 40, Back = 130, End = 160;

    [Theory]
    [InlineData(true, Told.Nothing, true)]
    [InlineData(true, Told.StoppedWhileAway, false)]
    [InlineData(false, Told.PlayedWhileAway, true)]
    [InlineData(false, Told.Nothing, false)]
    public void AnEffectScrolledBackIntoViewDrawsAndAnswersAsIfItHadNeverLeft(bool looping, Told told, bool drawsWhenBack)
    {
        var seen = Run(looping, told, leave: false, out _);
        var returning = Run(looping, told, leave: true, out int steppedWhileAway);
        Assert.Equal(0, steppedWhileAway);
        Assert.Equal(drawsWhenBack, seen.Any(line => line.Contains("Quad", StringComparison.Ordinal)));
        Assert.Equal(seen, returning);
    }

    /// <summary>
    /// A looping shower or a one-off burst (played now and then) in a group at x = 20 and a plain drawable in view;
    /// with <paramref name="leave"/> the camera looks away from the group between <see cref="Away"/> and <see cref="Back"/>.
    /// Returns what it answered while away and, per frame from <see cref="Back"/> on, its particles and the draw list; and how many effects were stepped while away.
    /// </summary>
    static List<string> Run(bool looping, Told told, bool leave, out int steppedWhileAway)
    {
        Log.ToConsole = false;
        Screen.SetSize(1080, 1920);
        SortingLayers.Reset();
        var log = new List<string>();
        steppedWhileAway = -1;
        using var runtime = new Runtime { RethrowFailures = true };
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.LoadScene("Test");
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(20, 10, 0);
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;
        var root = new GameObject("Group");
        root.Transform.Position = new Vector3(20, 0, 0);
        root.AddComponent<CullGroup>().HalfExtent = new Vector2(2, 2);
        var go = new GameObject("Fx", root.Transform);
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.Lifetime = new Vector2(0.3f, 0.9f);
        fx.StartSpeed = new Vector2(0.5f, 1.5f);
        fx.Spin = new Vector2(-90, 90);
        fx.SpawnRadius = 0.5f;
        fx.Gravity = 0.5f;
        fx.RatePerSecond = 25;
        fx.Looping = looping;
        fx.Duration = looping ? 0.7f : 0.4f;
        fx.BurstCount = 3;
        go.SetActive(true);
        var list = new RenderList();
        for (int frame = 0; frame < End; frame++)
        {
            if (frame == Away && leave) cam.Transform.Position = new Vector3(0, 10, 0);
            if (frame == Back) cam.Transform.Position = new Vector3(20, 10, 0);
            if (frame == 70 && told == Told.StoppedWhileAway) fx.Stop();
            if (frame == 80) steppedWhileAway = runtime.FindSystem<ParticleSimulation>()!.Count;
            // Asked while away, a one-off must have replayed its run to answer (it ends by frame 80).
            if (frame == 95) log.Add($"asked {fx.IsPlaying} {fx.IsStopped} {fx.IsEmitting}");
            if (frame == 110 && told == Told.PlayedWhileAway) fx.Play();
            runtime.Step(1f / 60f);
            Renderer.Build(list);
            if (frame >= Back) log.Add($"{frame}: {fx.ParticleCount} {Describe(list)}");
        }
        SortingLayers.Reset();
        return log;
    }

    static string Describe(RenderList list)
    {
        var text = new System.Text.StringBuilder();
        foreach (ref readonly var c in list.Commands)
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{c.Kind} {c.P0} {c.P1} {c.P2} {c.P3} {c.Color};");
        return text.ToString();
    }
}
