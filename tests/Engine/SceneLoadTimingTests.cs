using ManureManor.Engine;

namespace ManureManor.Tests.Engine;

public class SceneLoadTimingTests : WorldFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALoadStartedAsAnotherFinishesTakesItsFullFrames(int loadFrames)
    {
        World.Scenes.LoadFrames = loadFrames;
        World.Scenes.Register("First", _ => { });
        World.Scenes.Register("Second", _ => { });
        var loadedAt = new Dictionary<string, int>();
        World.Scenes.SceneLoaded += scene =>
        {
            loadedAt[scene.Name] = Time.FrameCount;
            if (scene.Name == "First") World.Scenes.LoadSceneAsync("Second");
        };
        World.Scenes.LoadSceneAsync("First");
        Frames(loadFrames * 2 + 2);
        Assert.Equal(loadFrames, loadedAt["Second"] - loadedAt["First"]);
    }
}
