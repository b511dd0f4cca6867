/*
 * Runs the game's start from the loading scene to the first world level and checks the event
 * order, the save that results and the life of the loading screen's art. A test writes a save
 * first if it needs one, then calls Boot and steps frames until a named event arrives. Save files
 * go through the same encryption settings as the game's, so they can be written and read here as
 * plain JSON. SpriteLibrary and LoadingArt are shared state, which the art tests clear or switch
 * themselves.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.Authoring.Scenes;
using ManureManor.Game.Authoring.World;
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

public class BootTests : BootFixture
{
    bool Loaded(string scene) => Runtime.Scenes.GetScene(scene) is not null;

    [Fact]
    public void FirstStartBootsThroughTheThreeScenes()
    {
        Boot();
        StepUntil(() => Events.Contains("SceneUnloadedAsync"), 5f, "the loading scene unloaded");
        // Two more seconds let a late or repeated event show up, since the list below must match
        // exactly, in order and in number.
        Run(2f);

        Assert.Equal(new[]
        {
            "SceneLoadedAsync:Loading", "GameDataLoaded", "RequestLoadSetupScene",
            "SceneLoadedAsync:Setup", "SceneLoadedAsync:Level1", "EverythingLoaded", "SceneUnloadedAsync",
        }, Events);
        Assert.False(Loaded(SceneNames.Loading));
        Assert.True(Loaded(SceneNames.Setup));
        Assert.True(Loaded(SceneNames.Level1));
        Assert.Equal(SceneNames.Level1, LevelController.Instance!.CurrentLevel!.Name);

        // The store survived the unload and saving is open.
        var store = SaveController.Instance!;
        Assert.True(store.CanSave);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(Application.ScreenNeverSleeps);
        Assert.Contains(Logs, l => l.text.Contains("EverythingLoaded"));

        // The level draws a backdrop over the whole screen before anything else.
        var frame = new RenderList();
        Renderer.Build(frame);
        Assert.True(frame.Count > 0);
        Assert.Equal(new Vector2(0, 0), frame[0].P0);
        // The first command starts at (0,0), so if the largest of its other corners is the screen
        // size, the backdrop reaches the far edges.
        Assert.Equal(new Vector2(Screen.Width, Screen.Height), Vector2.Max(Vector2.Max(frame[0].P1, frame[0].P2), frame[0].P3));
        Assert.DoesNotContain(Logs, l => l.level != LogLevel.Message);
    }

    [Fact]
    public void PausingAfterBootWritesTheCurrentLevel()
    {
        Boot();
        StepUntil(() => Events.Contains("EverythingLoaded"), 5f, "everything loaded");
        // Pausing is what writes the file; it is read back at once, without another frame.
        Runtime.SetPaused(true);
        // The stored text is encrypted, so it is decrypted before the JSON is compared. The
        // comparison is literal: the order of the fields and the lack of spaces count.
        var json = SaveSettings.Load()!.Decrypt(File.ReadAllText(DataFile));
        Assert.StartsWith("{\"FileName\":\"data\",\"DataObjects\":[", json);
        Assert.Contains("{\"Key\":\"currentLevel\",\"Value\":{\"Name\":\"Level1\"}}", json);
    }

    [Fact]
    public void SavedLevelIsTheOneReopened()
    {
        WriteSavedLevel("Level1");
        Boot();
        StepUntil(() => Events.Contains("EverythingLoaded"), 5f, "everything loaded");
        Assert.Single(Events, "EverythingLoaded");
    }

    // Only the world level is one: the loading scene crashed every start, the setup scene loaded itself each
    // frame, an unknown name never finished loading. Each is a damaged value now, and the farm opens.
    [Theory]
    [InlineData("{\"Name\":\"Nowhere\"}", "'Nowhere' is no world level")]
    [InlineData("{\"Name\":\"Loading\"}", "'Loading' is no world level")]
    [InlineData("{\"Name\":\"Setup\"}", "'Setup' is no world level")]
    [InlineData("{\"Name\":\"level1\"}", "'level1' is no world level")]
    [InlineData("{\"Name\":null}", "the saved level has no name")]
    [InlineData("{}", "the saved level has no name")]
    public void ASavedLevelThatIsNoWorldLevelOpensTheWorldLevelAndIsReported(string record, string problem)
    {
        // The raw record is written because a null or missing name cannot be made from a plain
        // name. Names are matched by case too, so "level1" is refused.
        WriteSavedLevelRecord(record);
        Boot();
        StepUntil(() => Events.Contains("EverythingLoaded"), 5f, "everything loaded");
        Assert.Single(Events, "EverythingLoaded");
        Assert.Contains("currentLevel: " + problem + "; the first world level is loaded", SaveController.Instance!.LoadProblems);
        Assert.NotNull(SaveController.Instance.DamagedCopyPath);
        Assert.True(SaveController.Instance.CanSave);
        // Quitting saves again, and the bad value must have been replaced by the level that was
        // really opened.
        Runtime.NotifyQuit();
        Assert.Contains("{\"Key\":\"currentLevel\",\"Value\":{\"Name\":\"Level1\"}}", SaveSettings.Load()!.Decrypt(File.ReadAllText(DataFile)));
    }

    void WriteSavedLevel(string name) => WriteSavedLevelRecord("{\"Name\":\"" + name + "\"}");

    /// <summary>
    /// Must run before Boot, which reads the file. The record goes in unquoted, so it has to be
    /// valid JSON itself.
    /// </summary>
    void WriteSavedLevelRecord(string record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        var json = "{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"currentLevel\",\"Value\":" + record + "}]}";
        File.WriteAllText(DataFile, SaveSettings.Load()!.Encrypt(json));
    }

    [Fact]
    public void ArtPreparedAheadWaitsForTheLoadingScreensFirstFrameThenTheLevelComesUpWithIt()
    {
        // Art left in the library by an earlier test would make the preparation pointless, so it
        // is emptied first.
        SpriteLibrary.Clear();
        GameBoot.PrepareAssets();
        var go = HeldPainting.Go;
        Boot();
        Assert.False(go.IsCompleted, "held before the first frame");
        // The first step lets the loading screen come up and the second follows its drawing; the
        // painting may go on no earlier than that.
        Runtime.Step(1f / 60f);
        Assert.False(go.IsCompleted, "held until the loading screen has been drawn");
        Runtime.Step(1f / 60f);
        Assert.True(go.IsCompleted, "let go once the loading screen has been drawn");
        StepUntil(() => Events.Contains("EverythingLoaded"), 5f, "the level up with the art painted ahead");
        Assert.True(SpriteLibrary.Contains(PoopArt.Default));
    }

    [Fact]
    public void TheLoadingScreensPageGoesWithItsSceneAndANewFarmPaintsItAgain()
    {
        // As the game runs: the pictures go with the page.
        LoadingArt.KeepPictures = false;
        // KeepPictures is shared by the tests, so it is set back even if the check fails.
        try { PageGoesAndComesBack(); }
        finally { LoadingArt.KeepPictures = true; }
    }

    void PageGoesAndComesBack()
    {
        Boot();
        // The texture is held from before the unload, because the library no longer has the sprite
        // afterwards and could not show whether its page was dropped.
        var page = SpriteLibrary.Get(LoadingArt.Backdrop).Texture;
        StepUntil(() => Events.Contains("SceneUnloadedAsync"), 5f, "the loading scene unloaded");

        Assert.True(page.IsDropped);
        Assert.False(SpriteLibrary.Contains(LoadingArt.Backdrop));
        Assert.False(SpriteLibrary.Contains(LoadingArt.BarFill));
        // Dropping the loading page must leave the level's art in the library.
        Assert.True(SpriteLibrary.Contains(PoopArt.Default));

        NewFarm.Start();
        Assert.NotNull(Runtime.Scenes.GetScene(SceneNames.Loading));
        var again = SpriteLibrary.Get(LoadingArt.Backdrop);
        // A lookup can yield the placeholder, so getting some sprite back does not yet prove that
        // the backdrop was painted again.
        Assert.NotSame(SpriteLibrary.Placeholder, again);
        Assert.False(again.Texture.IsDropped);
    }
}
