/*
 * Checks that the scene controller turns the engine's scene loading into game events. A recorder
 * writes the events as short strings in order of arrival, and the tests compare that list after
 * running a number of frames. Runtime.Scenes.LoadFrames sets how many frames a load takes, so it
 * must be set before the load starts.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Events;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Foundation;

public class SceneControllerTests : WorldFixture
{
    readonly SceneController controller;
    readonly List<string> events = new();
    readonly ListenerSet recorder = new();

    public SceneControllerTests()
    {
        Runtime.Scenes.Register("Extra", s => new GameObject("ExtraRoot"));
        controller = new GameObject("SceneController").AddComponent<SceneController>();
        // Progress is formatted with at most two decimals and an invariant point, so 0.45 reads
        // the same on any machine.
        recorder
            .Add(SceneControllerEvent.LoadingAsyncProgressChanged, d => events.Add("progress:" + ((float)d!).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)))
            .Add(SceneControllerEvent.SceneLoadedAsync, d => events.Add("loaded:" + d))
            .Add(SceneControllerEvent.SceneUnloadedAsync, _ => events.Add("unloaded"));
        recorder.RegisterAll();
    }

    [Theory]
    [InlineData(0, "loaded:Extra")]
    [InlineData(2, "progress:0 progress:0 progress:0.45 loaded:Extra")]
    public void ReportsProgressOnlyWhileTheLoadIsUnfinished(int loadFrames, string expected)
    {
        // With 0 frames the load is finished at once and no progress is reported. With 2 frames
        // three progress notices come before the loaded event.
        Runtime.Scenes.LoadFrames = loadFrames;
        controller.LoadAsyncSceneAdditive("Extra");
        Frames(4);
        Assert.Equal(expected, string.Join(" ", events));
        Assert.Equal("Extra", controller.LastLoadedScene);
        Assert.NotNull(Runtime.Scenes.GetScene("Test")); // additive: the others stay
    }

    [Fact]
    public void UnloadIsReportedNoEarlierThanTheNextFrame()
    {
        Runtime.Scenes.LoadFrames = 0;
        controller.LoadAsyncSceneAdditive("Extra");
        // Drops the events of the load, so that what follows belongs to the unload alone.
        events.Clear();
        controller.UnloadAsyncLastLoadedScene();
        Assert.Empty(events);
        Assert.NotNull(Runtime.Scenes.GetScene("Extra"));
        // The first frame removes the scene and the second reports it, so a listener finds the
        // scene already gone.
        Frames();
        Assert.Null(Runtime.Scenes.GetScene("Extra"));
        Assert.Empty(events);
        Frames();
        Assert.Equal(new[] { "unloaded" }, events);
    }

    [Fact]
    public void StopsPassingOnLoadNoticesWhenDisabled()
    {
        Runtime.Scenes.LoadFrames = 0;
        controller.Enabled = false;
        // The load is started on the engine directly, so the controller could report it only by
        // passing on the engine's own notice.
        Runtime.Scenes.LoadSceneAsync("Extra");
        Assert.Empty(events);
    }

    [Fact]
    public void InstanceFindsTheLiveControllerAgainAfterItIsDestroyed()
    {
        Assert.Same(controller, SceneController.Instance);
        EngineObject.Destroy(controller.GameObject);
        // A destroyed controller must not be handed out from a stored reference. Once a new one
        // exists, Instance has to find that one.
        Assert.Null(SceneController.Instance);
        var next = new GameObject("Another").AddComponent<SceneController>();
        Assert.Same(next, SceneController.Instance);
    }

    public override void Dispose()
    {
        // The recorder is removed before the world is torn down, so teardown cannot add events to
        // it.
        recorder.UnregisterAll();
        base.Dispose();
    }
}
