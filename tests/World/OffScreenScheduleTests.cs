using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.UI.WorldTexts;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>
/// Drawing skips the plots and the stretches of line scrolled out of view (no matrices, no poses, positions
/// owed), but what happens there must not change: the same seed gives the same eating, pooping, throwing,
/// riding and paying whether or not anything is drawn, and a plot scrolled into view shows exactly what it
/// would show had it never left it.
/// </summary>
public class OffScreenScheduleTests : IDisposable
{
    readonly string previousDataPath = Application.PersistentDataPath;

    [Fact]
    public void AnimalsPoopAndTrucksOffScreenKeepTheSameSchedule()
    {
        var drawn = Play(draw: true, out int culledPlots);
        var headless = Play(draw: false, out _);
        Assert.True(culledPlots > 0, "some plots should be off screen at the start of the map");
        Assert.True(drawn.Count(e => e.Contains(" made ")) > 20, $"only {drawn.Count(e => e.Contains(" made "))} poops in the run");
        Assert.True(drawn.Count(e => e.Contains(" stock ")) > 20, "the warehouse should take in and give out poop in the run");
        Assert.Equal(headless, drawn);
    }

    [Fact]
    public void APlotScrolledIntoViewShowsWhatItWouldHadItAlwaysBeenSeen()
    {
        // Seen all along: nothing is drawn (every group counts as seen) until the camera comes down to the plots.
        var always = Play(draw: false, out _, scrollAt: ScrollFrame, drawFrom: ScrollFrame);
        // Drawn all along from the top of the map, so the lower plots and their stretch of line wait off screen.
        var returning = Play(draw: true, out int culledPlots, scrollAt: ScrollFrame, drawFrom: 0);
        Assert.True(culledPlots > 0);
        Assert.True(always.Count(e => e.StartsWith("picture", StringComparison.Ordinal)) == PicturesCompared);
        Assert.Equal(always, returning);
    }

    [Fact]
    public void AWindowOutOfFocusDrawsAQuarterOfTheFramesAndKeepsTheSameSchedule()
    {
        var focused = Play(draw: true, out _);
        var unfocused = Play(draw: true, out _, unfocusedFps: 15, drawn: out int pictures);
        Assert.InRange(pictures, Frames / 4 - 1, Frames / 4 + 1);
        Assert.Equal(focused, unfocused);
    }

    const int Frames = 1800, ScrollFrame = 1200, PicturesCompared = 30;
    /// <summary>How far down the map the camera jumps, in world units: a few plots.</summary>
    const float ScrollBy = 14f;

    /// <summary>
    /// A session from the mid-game save: every poop made (frame, plot, animal, where it stood), every change of the
    /// stock and the money, now and then where every poop on the line is; with <paramref name="scrollAt"/>, the
    /// camera jumps down the map then and the pictures that follow are taken down too; pictures are drawn from
    /// <paramref name="drawFrom"/> on.
    /// </summary>
    List<string> Play(bool draw, out int culledPlots, int scrollAt = -1, int drawFrom = int.MaxValue) =>
        Play(draw, out culledPlots, 0, out _, scrollAt, drawFrom);

    /// <summary>With <paramref name="unfocusedFps"/>, pictures are drawn at that rate, the world stepped as an unfocused window steps it.</summary>
    List<string> Play(bool draw, out int culledPlots, int unfocusedFps, out int drawn, int scrollAt = -1, int drawFrom = int.MaxValue)
    {
        var pacing = unfocusedFps > 0 ? new FixedSteps(1f / 60f) : null;
        int due = 1;
        drawn = 0;
        Log.ToConsole = false;
        string dir = Path.Combine(Path.GetTempPath(), "mm-offscreen-" + Guid.NewGuid().ToString("N"));
        var save = Path.Combine(WorldSession.MidGameFixture, "save", "data.dat");
        Directory.CreateDirectory(Path.Combine(dir, "save"));
        File.Copy(save, Path.Combine(dir, "save", "data.dat"));
        Application.PersistentDataPath = dir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(11);
        var log = new List<string>();
        int frame = 0;
        var listeners = new ListenerSet()
            .Add<AnimalComponent>(AnimalComponentEvent.AnimalPoopProductionCompleted, a =>
                log.Add($"{frame} made plot {a.FarmComponent.Transform.SiblingIndex} animal {a.Transform.SiblingIndex} at {a.Transform.LocalPosition.X:R}"))
            .Add(WarehouseControllerEvent.FertilizerValueChanged, _ => log.Add($"{frame} stock {WarehouseController.Instance!.FertilizerCollectedCount:R}"))
            .Add(GameControllerEvent.MoneyValueChanged, _ => log.Add($"{frame} money {GameController.Instance!.Money:R}"));
        listeners.RegisterAll();
        var list = new RenderList();
        var world = new RenderList();
        culledPlots = 0;
        try
        {
            using var runtime = new Runtime { RethrowFailures = true };
            GameBoot.Start(runtime);
            for (int i = 0; i < 600 && AnimalsCreator.Instance is null; i++) runtime.Step(1f / 60f);
            // Floating amounts are only ever made over plots in view, so they are left out of the pictures.
            if (scrollAt >= 0) runtime.FindFirst<UIWorldTextsController>()!.Enabled = false;
            for (frame = 0; frame < Frames; frame++)
            {
                if (frame == scrollAt)
                {
                    foreach (var plot in FarmsCreator.Instance!.FarmComponents)
                        if (plot.GameObject.GetComponent<CullGroup>() is { SeenLastFrame: false }) culledPlots++;
                    var rig = CameraController.Instance!.Transform;
                    rig.Position = rig.Position with { Z = rig.Position.Z - ScrollBy };
                }
                runtime.Step(1f / 60f);
                // Unfocused, the host draws once per its longer frame and steps what that frame held.
                bool picture = pacing is null || --due == 0;
                if (pacing is not null && due == 0) due = pacing.Take(1.0 / unfocusedFps);
                if (picture && (draw || frame >= drawFrom)) { Renderer.Build(list); drawn++; }
                if (scrollAt >= 0 && frame >= scrollAt && frame < scrollAt + PicturesCompared)
                {
                    // The map alone: the screen's popups count the real time away from the save.
                    world.Clear();
                    runtime.FindSystem<WorldRenderSystem>()!.Collect(world);
                    log.Add($"picture {frame}: {Describe(world)}");
                }
                if (frame % 300 == 299) log.Add($"{frame} line {Line()}");
            }
            // The next draw of the one random source tells whether both runs drew it as often.
            log.Add($"random {Rng.Range(0, int.MaxValue)}");
            if (scrollAt < 0)
                foreach (var plot in FarmsCreator.Instance!.FarmComponents)
                    if (plot.GameObject.GetComponent<CullGroup>() is { SeenLastFrame: false }) culledPlots++;
        }
        finally
        {
            listeners.UnregisterAll();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        return log;
    }

    // Where every shown poop is, read from its transform (which pays what it owes off screen).
    static string Line() => string.Join(" ", PoopCreator.Instance!.PoopComponents
        .Where(p => p.GameObject.ActiveInHierarchy)
        .Select(p => p.Transform.Position.Z.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
        .Order(StringComparer.Ordinal));

    static string Describe(RenderList list)
    {
        var text = new System.Text.StringBuilder();
        foreach (ref readonly var c in list.Commands)
            text.Append(System.Globalization.CultureInfo.InvariantCulture,
                $"{c.Kind} {c.Texture?.Name} {c.Source} {c.P0} {c.P1} {c.P2} {c.P3} {c.Color} {c.Text};");
        return text.ToString();
    }

    public void Dispose() => Application.PersistentDataPath = previousDataPath;
}
