using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>
/// Drawing skips the plots scrolled out of view (no matrices, no poses), but what their animals do must not
/// change: the same seed gives the same eating and pooping whether or not anything is drawn.
/// </summary>
public class OffScreenScheduleTests : IDisposable
{
    readonly string previousDataPath = Application.PersistentDataPath;

    [Fact]
    public void AnimalsOffScreenKeepTheSameSchedule()
    {
        var drawn = Play(draw: true, out int culledPlots);
        var headless = Play(draw: false, out _);
        Assert.True(culledPlots > 0, "some plots should be off screen at the start of the map");
        Assert.True(drawn.Count > 20, $"only {drawn.Count} poops in the run");
        Assert.Equal(headless, drawn);
    }

    /// <summary>Every poop made in 30 s of play: frame, plot, animal and where it stood.</summary>
    static List<string> Play(bool draw, out int culledPlots)
    {
        Log.ToConsole = false;
        string dir = Path.Combine(Path.GetTempPath(), "mm-offscreen-" + Guid.NewGuid().ToString("N"));
        var save = Path.Combine(WorldSession.MidGameFixture, "save", "data.dat");
        Directory.CreateDirectory(Path.Combine(dir, "save"));
        File.Copy(save, Path.Combine(dir, "save", "data.dat"));
        Application.PersistentDataPath = dir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(11);
        var made = new List<string>();
        int frame = 0;
        var listeners = new ListenerSet().Add<AnimalComponent>(AnimalComponentEvent.AnimalPoopProductionCompleted, a =>
            made.Add($"{frame} plot {a.FarmComponent.Transform.SiblingIndex} animal {a.Transform.SiblingIndex} at {a.Transform.LocalPosition.X:F4}"));
        listeners.RegisterAll();
        var list = new RenderList();
        culledPlots = 0;
        try
        {
            using var runtime = new Runtime { RethrowFailures = true };
            GameBoot.Start(runtime);
            for (int i = 0; i < 600 && AnimalsCreator.Instance is null; i++) runtime.Step(1f / 60f);
            for (frame = 0; frame < 1800; frame++)
            {
                runtime.Step(1f / 60f);
                if (draw) Renderer.Build(list);
            }
            foreach (var plot in FarmsCreator.Instance!.FarmComponents)
                if (plot.GameObject.GetComponent<CullGroup>() is { SeenLastFrame: false }) culledPlots++;
        }
        finally
        {
            listeners.UnregisterAll();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        return made;
    }

    public void Dispose() => Application.PersistentDataPath = previousDataPath;
}
