using ManureManor.Engine.Core;
using ManureManor.Game.UI.Script;

namespace ManureManor.Game;

/// <summary>
/// What a host holds of the game: it boots the game into a world, plays a session script when asked,
/// and hands over the screenshots the game wants taken once a frame is drawn. Stepping, pausing and
/// quitting go to the world itself.
/// </summary>
public sealed class GameEntry
{
    ScriptedSession? script;

    GameEntry() { }

    public static GameEntry Start(Runtime world)
    {
        GameBoot.Start(world);
        return new GameEntry();
    }

    /// <summary>Plays a session script once the interface is up; a bad script throws with its line.</summary>
    public void PlayScript(string path) => script = ScriptedSession.Install(path);

    /// <summary>A screenshot the game asked for; the host writes it after drawing the frame.</summary>
    public string? TakeScreenshotRequest() => script?.Driver.TakeScreenshotRequest();

    /// <summary>The game runs as the desktop build: its logs and ad placements say so, not a phone's.</summary>
    public static void RunAsDesktop() => Services.AdsController.IsDesktop = true;

    /// <summary>The quiet field a host draws around the portrait game, and its pattern's dots, in the game's palette.</summary>
    public static (Color Field, Color Dot) BackdropColors =>
        (Color.Lerp(Authoring.World.WorldPalette.GrassDark, Authoring.World.WorldPalette.Outline, 0.55f),
         Color.Lerp(Authoring.World.WorldPalette.GrassDark, Authoring.World.WorldPalette.Outline, 0.35f));
}
