using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>
/// Starts every tutorial step not yet completed once the level's animals exist, side by side, and remembers
/// the completed ones. A save from before the tutorial has no completed steps: the steps whose result it
/// already shows count as completed, so a player who already played is not walked through the start again.
/// Listening to: AnimalsCreatorEvent.AnimalsCreated, SaveControllerEvent.Save.
/// </summary>
public sealed class TutorialController : Component
{
    public const string CompletedStepsKey = "completedSteps";

    static TutorialController? _instance;
    public static TutorialController? Instance => InstanceAccessor.Get(ref _instance);

    public TutorialStepDataRepositiory? tutorialDataRepository;
    List<TutorialStepType> completedSteps = new();
    bool savedStepsFound;
    readonly List<(TutorialStepData step, Coroutine routine)> running = new();
    readonly ListenerSet listeners = new();

    public TutorialStepDataRepositiory Repository => tutorialDataRepository ??= TutorialStepDataRepositiory.From(GameContent.Shipped.Tutorial);
    public IReadOnlyList<TutorialStepType> CompletedSteps => completedSteps;
    public TutorialHandView? Hand => CanvasController.Instance?.GetView<TutorialHandView>();

    protected override void Awake()
    {
        listeners.Add(AnimalsCreatorEvent.AnimalsCreated, _ => InitializeTutorial())
            .Add(SaveControllerEvent.Save, OnSave);
        List<TutorialStepType>? saved = null;
        if (SaveController.Instance?.TryGetData(CompletedStepsKey, ref saved) == true && saved is not null)
        {
            completedSteps = KnownOnce(saved);
            savedStepsFound = true;
        }
    }

    // Each step number the game has given, once: a damaged list may hold any number, any number of times.
    // A retired step's number stays in range and is kept, so an old save reads without a word.
    static List<TutorialStepType> KnownOnce(List<TutorialStepType> saved)
    {
        var seen = new HashSet<TutorialStepType>();
        var steps = new List<TutorialStepType>();
        int dropped = 0;
        foreach (var step in saved)
        {
            if (step is >= TutorialStepType.CarWithGiftStep and <= TutorialStepType.None && seen.Add(step)) steps.Add(step);
            else dropped++;
        }
        if (dropped > 0) SaveController.Instance!.ReportClamped(CompletedStepsKey, $"{dropped} entries left out, repeated or no step the game has");
        return steps;
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnSave(object? _) => SaveController.Instance?.SetData(CompletedStepsKey, completedSteps);

    public bool IsStepCompleted(TutorialStepType type) => completedSteps.Contains(type);

    public void SetStepAsCompleted(TutorialStepType type)
    {
        completedSteps.Add(type);
        AnalyticsUtil.SendAllAnalyticsTutorialCompletedEvent(type);
    }

    public void InitializeTutorial()
    {
        if (!savedStepsFound)
        {
            // Only once: from now on the list is this player's own.
            savedStepsFound = true;
            foreach (var type in PlayedSteps.ShownBy(FarmsController.Instance, GameController.Instance, WarehouseController.Instance))
                if (!completedSteps.Contains(type)) completedSteps.Add(type);
        }
        foreach (var step in Repository.TutorialStepData)
        {
            if (completedSteps.Contains(step.StepType) || !step.CanRun) continue;
            step.OnInitializeStep();
            running.Add((step, StartCoroutine(step.WaitUntilDisable())));
        }
    }

    /// <summary>Ends every step still running as if played: the hand goes, hidden controls come back. For scripted sessions.</summary>
    public void SkipRemainingSteps()
    {
        foreach (var (step, routine) in running)
        {
            if (!routine.IsRunning) continue;
            StopCoroutine(routine);
            step.RestoreControls();
            Hand?.Release(step);
            if (!completedSteps.Contains(step.StepType)) completedSteps.Add(step.StepType);
        }
        running.Clear();
    }
}
