using System.Collections;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// The loading screen's bar: three timed widths that do not follow the real load, then the setup scene is asked for.
/// Listening to: SaveControllerEvent.GameDataLoaded.
/// Raising: UILoadingSceneViewEvent.RequestLoadSetupScene.
/// </summary>
public sealed class UILoadingSceneView : Component
{
    public const float FirstStep = 0.15f;
    public const float SecondStepMin = 0.4f, SecondStepMax = 0.6f;
    public const float ThirdStepMin = 0.85f, ThirdStepMax = 0.95f;
    /// <summary>Seconds each of the first two widths is shown.</summary>
    public const float StepTime = 0.5f;

    /// <summary>The filled part of the bar; authored with the scene.</summary>
    public IProgressFill? progressFill;
    readonly ListenerSet listeners = new();

    protected override void Awake() => listeners.Add(SaveControllerEvent.GameDataLoaded, OnGameDataLoaded);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnGameDataLoaded(object? _) => StartCoroutine(LoadingRoutine());

    IEnumerator LoadingRoutine()
    {
        SetFill(FirstStep);
        yield return new WaitForSeconds(StepTime);
        SetFill(Rng.Range(SecondStepMin, SecondStepMax));
        yield return new WaitForSeconds(StepTime);
        SetFill(Rng.Range(ThirdStepMin, ThirdStepMax));
        EventsController.TriggerEvent(UILoadingSceneViewEvent.RequestLoadSetupScene);
    }

    void SetFill(float fraction)
    {
        if (progressFill is not null) progressFill.Width = fraction * progressFill.TexturePixelWidth;
    }
}
