using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.Authoring.World;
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

    [Fact]
    public void ALateFarmWithSpecialPlotsKeepsMoneyStockTrucksAndEveryAnimalFrameByFrame()
    {
        var drawn = PlayLate(draw: true, scrollAt: -1, out int runningDrawn, out _);
        var headless = PlayLate(draw: false, scrollAt: -1, out int runningHeadless, out _);
        Assert.True(drawn.Count(e => e.Contains(" made ")) > 100, "the late farm should make poop all the time");
        // The special plots' sparkles below the view sleep while it is drawn; headless every one runs.
        Assert.True(runningDrawn * 4 < runningHeadless, $"{runningDrawn} effects stepped drawn, {runningHeadless} headless");
        Assert.Equal(headless, drawn);
    }

    [Fact]
    public void ASpecialPlotScrolledIntoViewShowsItsAnimalsAndTheirSparklesAsIfAlwaysSeen()
    {
        // Drawn only from the scroll on, so the special plots were stepped in full; drawn all along, they slept.
        var always = PlayLate(draw: false, scrollAt: LateScrollFrame, out _, out var alwaysShapes);
        var returning = PlayLate(draw: true, scrollAt: LateScrollFrame, out _, out var returningShapes);
        Assert.Equal(PicturesCompared, always.Count(e => e.StartsWith("picture", StringComparison.Ordinal)));
        Assert.Contains(always, e => e.StartsWith("picture", StringComparison.Ordinal) && e.Contains("sparkle", StringComparison.Ordinal));
        Assert.Equal(always, returning);
        // A sparkle's corners come from its centre, elsewhere on the screen, so they agree to a hair's breadth only.
        Assert.Equal(alwaysShapes.Count, returningShapes.Count);
        for (int i = 0; i < alwaysShapes.Count; i++)
            Assert.True(MathF.Abs(alwaysShapes[i] - returningShapes[i]) < 0.01f, $"sparkle corner {i}: {alwaysShapes[i]} against {returningShapes[i]} pixels");
    }

    const int Frames = 1800, ScrollFrame = 1200, PicturesCompared = 30;
    const int LateFrames = 600, LatePlots = 59, LateScrollFrame = 400;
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

    /// <summary>
    /// The bench's late farm of <see cref="LatePlots"/> plots (special ones past the normal kinds), played for
    /// <see cref="LateFrames"/> frames: the money, the stock and every poop made as they happen, and each frame every
    /// animal's state and clip and every truck; every second where every animal stands. With <paramref name="scrollAt"/>
    /// the camera moves onto the first special plot then, and the world's pictures are kept for a while, each sparkle
    /// without its place (an effect caught up emits where its animal stands now) and its corners in <paramref name="shapes"/>.
    /// </summary>
    List<string> PlayLate(bool draw, int scrollAt, out int effectsRunning, out List<float> shapes)
    {
        shapes = new List<float>();
        var log = new List<string>();
        int frame = -1;
        var listeners = new ListenerSet()
            .Add<AnimalComponent>(AnimalComponentEvent.AnimalPoopProductionCompleted, a =>
                log.Add($"{frame} made plot {a.FarmComponent.Transform.SiblingIndex} animal {a.Transform.SiblingIndex}"))
            .Add(WarehouseControllerEvent.FertilizerValueChanged, _ => log.Add($"{frame} stock {WarehouseController.Instance!.FertilizerCollectedCount:R}"))
            .Add(GameControllerEvent.MoneyValueChanged, _ => log.Add($"{frame} money {GameController.Instance!.Money:R}"));
        var list = new RenderList();
        var world = new RenderList();
        var text = new System.Text.StringBuilder();
        try
        {
            using var farm = new ManureManor.Bench.LateFarm(LatePlots, seed: 5);
            farm.Runtime.RethrowFailures = true;
            listeners.RegisterAll();
            if (scrollAt >= 0) farm.Runtime.FindFirst<UIWorldTextsController>()!.Enabled = false;
            var sparkle = SpriteLibrary.Get(CommonArt.Sparkle).Rect;
            var animals = AnimalsCreator.Instance!.AnimalComponents;
            for (frame = 0; frame < LateFrames; frame++)
            {
                if (frame == scrollAt)
                {
                    var special = FarmsCreator.Instance!.FarmComponents.First(p => p.Farm.AnimalData is { IsSpecialAnimal: true });
                    var rig = CameraController.Instance!.Transform;
                    rig.Position = rig.Position with { Z = special.Transform.Position.Z };
                }
                farm.Runtime.Step(1f / 60f);
                if (draw || (scrollAt >= 0 && frame >= scrollAt)) Renderer.Build(list);
                text.Clear().Append(frame).Append(" animals");
                foreach (var a in animals)
                    text.Append(System.Globalization.CultureInfo.InvariantCulture,
                        $" {(int)a.CurrentBehaviourState}:{a.animation.CurrentClip?.Name}:{a.animation.Time:R}:{a.TapSpeed:R}");
                if (frame % 60 == 59)
                    foreach (var a in animals) text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {a.Transform.LocalPosition.X:R}");
                text.Append(" trucks");
                foreach (var car in WarehouseCarsCreator.Instance!.WarehouseCars)
                    text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {car.Transform.Position.X:R}:{car.FertilizerCount:R}:{car.GoalAchieved}");
                log.Add(text.ToString());
                if (scrollAt >= 0 && frame >= scrollAt && frame < scrollAt + PicturesCompared)
                {
                    world.Clear();
                    farm.Runtime.FindSystem<WorldRenderSystem>()!.Collect(world);
                    log.Add($"picture {frame}: {Describe(world, sparkle, shapes)}");
                }
            }
            effectsRunning = farm.Runtime.FindSystem<ManureManor.Engine.Graphics.Particles.ParticleSimulation>()!.Count;
        }
        finally
        {
            listeners.UnregisterAll();
        }
        return log;
    }

    // Where every shown poop is, read from its transform (which pays what it owes off screen).
    static string Line() => string.Join(" ", PoopCreator.Instance!.PoopComponents
        .Where(p => p.GameObject.ActiveInHierarchy)
        .Select(p => p.Transform.Position.Z.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
        .Order(StringComparer.Ordinal));

    static string Describe(RenderList list, Rect? placeless = null, List<float>? shapes = null)
    {
        var text = new System.Text.StringBuilder();
        foreach (ref readonly var c in list.Commands)
            if (c.Source == placeless)
            {
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"sparkle {c.Color};");
                shapes!.AddRange([c.P1.X - c.P0.X, c.P1.Y - c.P0.Y, c.P3.X - c.P0.X, c.P3.Y - c.P0.Y]);
            }
            else
                text.Append(System.Globalization.CultureInfo.InvariantCulture,
                    $"{c.Kind} {c.Texture?.Name} {c.Source} {c.P0} {c.P1} {c.P2} {c.P3} {c.Color} {c.Text};");
        return text.ToString();
    }

    public void Dispose() => Application.PersistentDataPath = previousDataPath;
}
