using System.Runtime;
using ManureManor.Game.Authoring.Scenes;
using ManureManor.Game.Authoring.Sound;
using ManureManor.Game.Authoring.UI;
using ManureManor.Game.Authoring.World;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Game;

/// <summary>Registers the game's scenes and opens the loading scene; a host boots through <see cref="GameEntry"/>.</summary>
public static class GameBoot
{
    public static Scene Start(Runtime world)
    {
        GameScenes.Register(world.Scenes);
        // A load goes live at the end of the frame that asked for it: the boot's loads follow one another,
        // and every frame more each one waits is a frame more before the farm is up.
        world.Scenes.LoadFrames = 1;
        return world.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>
    /// Paints the loading screen's art on a worker while the window opens; once the loading screen is on
    /// screen, the world's and the interface's art follow on workers, in the order they are needed, and the
    /// sounds on another, while the loading bar runs. Each scene still waits for its art and registers it on
    /// the main thread, so what is drawn never depends on timing; the sounds are made once whoever asks first.
    /// </summary>
    public static void PrepareAssets()
    {
        HeldPainting.Hold();
        var shown = HeldPainting.Go;
        var sounds = shown.ContinueWith(static _ => MakeSounds(), TaskScheduler.Default);
        var loading = LoadingArt.Prepare(Task.CompletedTask);
        // The content is read on the worker as well.
        var world = LevelWorld.PrepareArt(() => GameContent.Shipped, Task.WhenAll(loading, shown));
        var ui = UiArt.Prepare(world);
        Task.WhenAll(ui, sounds).ContinueWith(_ => ReturnPaintingMemory(), TaskScheduler.Default);
    }

    static void MakeSounds()
    {
        _ = SoundBank.Effects;
        _ = SoundBank.Music;
        _ = SoundBank.Ambience;
    }

    // Painting and making the sounds leave tens of megabytes of pictures and buffers behind, and the quiet
    // loading frames would not collect them before the pages go to the GPU; give them back once both are done,
    // to the system as well: an ordinary full collection keeps the emptied memory for later use, and the
    // process stays some 60 MB larger for good.
    static void ReturnPaintingMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
