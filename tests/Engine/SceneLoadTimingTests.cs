/*
 * Checks that a scene load requested inside another load's SceneLoaded callback still takes the
 * full LoadFrames, by comparing the frame numbers at which the two finish.
 */
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

public class SceneLoadTimingTests : WorldFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALoadStartedAsAnotherFinishesTakesItsFullFrames(int loadFrames)
    {
        Runtime.Scenes.LoadFrames = loadFrames;
        Runtime.Scenes.Register("First", _ => { });
        Runtime.Scenes.Register("Second", _ => { });
        var loadedAt = new Dictionary<string, int>();
        Runtime.Scenes.SceneLoaded += scene =>
        {
            loadedAt[scene.Name] = Time.FrameCount;
            if (scene.Name == "First") Runtime.Scenes.LoadSceneAsync("Second");
        };
        Runtime.Scenes.LoadSceneAsync("First");
        // Enough for two loads one after the other, with two frames to spare.
        Frames(loadFrames * 2 + 2);
        Assert.Equal(loadFrames, loadedAt["Second"] - loadedAt["First"]);
    }
}
