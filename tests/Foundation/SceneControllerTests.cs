using ManureManor.Engine;
using ManureManor.Game.Foundation;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Foundation;

public class SceneControllerTests : WorldFixture
{
    readonly SceneController controller;
    readonly List<string> events = new();
    readonly ListenerSet recorder = new();

    public SceneControllerTests()
    {
        World.Scenes.Register("Extra", s => new GameObject("ExtraRoot"));
        controller = new GameObject("SceneController").AddComponent<SceneController>();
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
        World.Scenes.LoadFrames = loadFrames;
        controller.LoadAsyncSceneAdditive("Extra");
        Frames(4);
        Assert.Equal(expected, string.Join(" ", events));
        Assert.Equal("Extra", controller.LastLoadedScene);
        Assert.NotNull(World.Scenes.GetScene("Test")); // additive: the others stay
    }

    [Fact]
    public void UnloadIsReportedNoEarlierThanTheNextFrame()
    {
        World.Scenes.LoadFrames = 0;
        controller.LoadAsyncSceneAdditive("Extra");
        events.Clear();
        controller.UnloadAsyncLastLoadedScene();
        Assert.Empty(events);
        Assert.NotNull(World.Scenes.GetScene("Extra"));
        Frames();
        Assert.Null(World.Scenes.GetScene("Extra"));
        Assert.Empty(events);
        Frames();
        Assert.Equal(new[] { "unloaded" }, events);
    }

    [Fact]
    public void StopsPassingOnLoadNoticesWhenDisabled()
    {
        World.Scenes.LoadFrames = 0;
        controller.Enabled = false;
        World.Scenes.LoadSceneAsync("Extra");
        Assert.Empty(events);
    }

    [Fact]
    public void InstanceFindsTheLiveControllerAgainAfterItIsDestroyed()
    {
        Assert.Same(controller, SceneController.Instance);
        EngineObject.Destroy(controller.GameObject);
        Assert.Null(SceneController.Instance);
        var next = new GameObject("Another").AddComponent<SceneController>();
        Assert.Same(next, SceneController.Instance);
    }

    public override void Dispose()
    {
        recorder.UnregisterAll();
        base.Dispose();
    }
}
