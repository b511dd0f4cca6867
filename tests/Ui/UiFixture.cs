using System.Collections;
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Game;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// Boots the real game headless on a 1080×1920 screen with a fresh data directory, and plays it the way a
/// person does: pointer presses at the screen position of controls and of world objects, frame by frame.
/// </summary>
public class UiFixture : IDisposable
{
    protected Runtime Runtime = null!;
    protected readonly string DataDir;
    protected readonly List<(LogLevel level, string text)> Logs = new();
    readonly string previousDataPath;

    /// <summary>The same driver the window's session scripts press with; here a step it cannot do fails the test.</summary>
    protected readonly PlayDriver Driver = new(what => Assert.Fail(what));

    /// <summary>The game as the host holds it.</summary>
    protected GameEntry Entry = null!;

    public UiFixture()
    {
        Log.ToConsole = false;
        Log.Written += Capture;
        previousDataPath = Application.PersistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mm-ui-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataDir;
        Application.SystemLanguage = "en";
        Localization.Reset();
        Platform.Reset();
        Platform.Ads = new SponsoredBreakAds();
        SponsoredBreakSettings.Reset();
        SponsoredBreakSettings.Seconds = 0.5f;
        Screen.SetSize(1080, 1920);
        ResetComfort();
    }

    // The comfort settings live in statics the options set; a test that changed them must not leave them behind.
    static void ResetComfort()
    {
        Application.ReducedMotionChoice = null;
        Application.DesktopPrefersReducedMotion = false;
        Application.MuteInBackground = false;
        Application.TextScale = 1f;
        ManureManor.Game.Foundation.ExponentNumbers.Current = ManureManor.Game.Foundation.NumberNotation.Short;
    }

    /// <summary>Boots the game into its level.</summary>
    /// <param name="beforeLoading">Runs in the fresh world before the first scene loads (objects it makes outlive the scenes).</param>
    protected void Boot(Action? beforeLoading = null)
    {
        Rng.Seed(7);
        Runtime = new Runtime { RethrowFailures = true };
        beforeLoading?.Invoke();
        Entry = GameEntry.Start(Runtime);
        StepUntil(() => FarmsCreator.Instance is { FarmComponents.Count: > 0 } && Panels.Count > 0, 10, "the level and its farm panels");
        Frames(5);
    }

    /// <summary>A new game whose tutorial was already played: for tests of what the tutorial would otherwise do first.</summary>
    protected void BootWithTutorialDone()
    {
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps);
        Boot();
    }

    protected static GameController Game => GameController.Instance!;
    protected static FarmsController Farms => FarmsController.Instance!;
    protected static WarehouseController Warehouse => WarehouseController.Instance!;
    protected static CanvasController Views => CanvasController.Instance!;
    protected static IReadOnlyList<UIFarmComponentController> Panels => Runtime.Current.FindFirst<UIFarmPanelsCreator>()?.Panels ?? [];

    protected static UIFarmComponentController Panel(int index) =>
        Panels.First(p => p.FarmComponent == FarmsCreator.Instance!.FarmComponents[index]);

    protected static T View<T>() where T : BaseView => Views.GetView<T>()!;

    protected void Frames(int n = 1) { for (int i = 0; i < n; i++) Runtime.Step(1f / 60f); }

    protected void Seconds(float s) => Runtime.Run(s);

    /// <summary>Steps 1/60 s frames until the condition holds; fails after the given seconds of game time.</summary>
    protected void StepUntil(Func<bool> condition, float maxSeconds, string what) => Play(Driver.Until(condition, maxSeconds, what));

    /// <summary>The screen pixel at the middle of a UI rect, on a screen canvas or a world one.</summary>
    protected static Vector2 ScreenPoint(RectTransform rect) => PlayDriver.ScreenPoint(rect);

    /// <summary>Presses and releases a finger at a screen point, a few frames apart.</summary>
    protected void TapScreen(Vector2 point) => Play(Driver.Press(point));

    /// <summary>Clicks a control where it is on screen; it must be shown and be the top control there.</summary>
    protected void Click(Button button) => Play(Driver.Click(button));

    /// <summary>After two minutes of play the game asks to be rated; a player busy elsewhere just closes it.</summary>
    protected void CloseTheRatePromptIfAsked()
    {
        var prompt = Views.GetView<RateGameView>();
        if (prompt is not null && prompt.IsVisible()) Click(prompt.CloseButton);
    }

    /// <summary>
    /// An old save greets the player with what opens by itself (the welcome-back receipt, the daily reward
    /// after its coins, the gifts it brings): a player in a hurry takes each with the back key.
    /// </summary>
    protected void BackPastWhatOpensByItself()
    {
        // The daily reward is looked for a moment after the start.
        Seconds(2);
        for (int i = 0; i < 8 && (Views.IsAnyViewVisible() || PopupTurns.Instance!.AnyWaiting || UIFlyingMoneyViewController.Instance!.IsPaying); i++)
        {
            Frames(30);
            Input.QueueBackKey();
            Frames(30);
        }
        Assert.False(Views.IsAnyViewVisible());
    }

    /// <summary>Taps the map where a world object is.</summary>
    protected void TapWorld(Vector3 position) => Play(Driver.TapWorld(position));

    /// <summary>Drags the map until a thing ("farm2", "warehouse") is near the middle of the screen.</summary>
    protected void ScrollTo(string thing) => Play(Driver.ScrollTo(thing));

    /// <summary>Runs a driver action to its end, a 1/60 s frame per step.</summary>
    protected void Play(IEnumerable steps)
    {
        foreach (var _ in steps) Runtime.Step(1f / 60f);
    }

    void Capture(LogLevel level, string text) => Logs.Add((level, text));

    public virtual void Dispose()
    {
        Runtime?.Dispose();
        Log.Written -= Capture;
        Application.PersistentDataPath = previousDataPath;
        Platform.Reset();
        SponsoredBreakSettings.Reset();
        ResetComfort();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
