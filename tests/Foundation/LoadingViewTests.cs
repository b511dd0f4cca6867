/*
 * Tests the loading screen's progress bar from the moment the game data is reported loaded. A
 * RecordingFill stands in the view's progressFill and notes the time and value of each width set,
 * while a listener notes when the setup scene is requested.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Events;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Foundation;

public class LoadingViewTests : WorldFixture
{
    sealed class RecordingFill : IProgressFill
    {
        public readonly List<(double time, float width)> Widths = new();
        float width;
        public float TexturePixelWidth => 400f;
        public float Width { get => width; set { width = value; Widths.Add((Time.TimeSinceStart, value)); } }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BarShowsThreeTimedWidthsThenAsksForTheSetupScene(int seed)
    {
        // The second and third widths vary within a range, so seeding makes each case repeatable.
        Rng.Seed(seed);
        var fill = new RecordingFill();
        var view = new GameObject("LoadingCanvas").AddComponent<UILoadingSceneView>();
        view.progressFill = fill;
        // A time no raise can have, so a request that never comes fails the comparison below.
        double requestedAt = -1;
        var set = new ListenerSet().Add(UILoadingSceneViewEvent.RequestLoadSetupScene, _ => requestedAt = Time.TimeSinceStart);
        set.RegisterAll();
        try
        {
            Frames();
            double start = Time.TimeSinceStart;
            EventsController.TriggerEvent(SaveControllerEvent.GameDataLoaded);
            // Two waits of about half a second fit well within three seconds; the rest would
            // expose a fourth width.
            Runtime.Run(3f);

            Assert.Equal(3, fill.Widths.Count);
            Assert.Equal(0.15f * 400f, fill.Widths[0].width);
            // Out of 400, these are 40 to 60 percent, then 85 to 95 percent.
            Assert.InRange(fill.Widths[1].width, 160f, 240f);
            Assert.InRange(fill.Widths[2].width, 340f, 380f);
            Assert.Equal(start, fill.Widths[0].time, 4);
            Assert.InRange(fill.Widths[1].time - start, 0.5, 0.5 + 1.5 / 60);
            Assert.InRange(fill.Widths[2].time - fill.Widths[1].time, 0.5, 0.5 + 1.5 / 60);
            Assert.Equal(fill.Widths[2].time, requestedAt);
            Assert.Equal(fill.Widths[2].width, fill.Width); // stays put afterwards
        }
        finally { set.UnregisterAll(); }
    }
}
