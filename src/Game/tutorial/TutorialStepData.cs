using System.Collections;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>
/// One tutorial step. The controller calls <see cref="OnInitializeStep"/> once, then drives the routine of
/// <see cref="WaitUntilDisable"/> once per frame; the routine watches the game, points the shared hand and
/// ends by completing the step. A step that points waits for the hand to be free and owns it until it lets go.
/// </summary>
public abstract class TutorialStepData
{
    /// <summary>Every step draws its hand at this order on its layer.</summary>
    public const int HandOrder = 200;

    public TutorialStepType StepType { get; init; } = TutorialStepType.None;
    public TutorialStepSettings Settings { get; init; } = new();
    public TutorialStepsData Timing { get; init; } = new();

    /// <summary>Resets the per-run flags and hides what the step reveals later.</summary>
    public virtual void OnInitializeStep() { }

    public abstract IEnumerator WaitUntilDisable();

    /// <summary>False where what the step teaches is not in this game (yet); such a step is not started.</summary>
    public virtual bool CanRun => true;

    /// <summary>Puts back what the preparation hid, for a tutorial switched off before the step ended.</summary>
    public virtual void RestoreControls() { }

    protected static TutorialController Controller => TutorialController.Instance!;
    protected static TutorialHandView? Hand => TutorialController.Instance?.Hand;

    protected static bool IsHandFree => Hand is not { } hand || hand.IsFree;

    protected static WaitUntil WaitForFreeHand() => new(static () => IsHandFree);

    protected static WaitUntil WaitForStep(TutorialStepType type) => new(() => Controller.IsStepCompleted(type));

    protected bool OwnsHand => Hand is { } hand && ReferenceEquals(hand.Owner, this);

    /// <summary>Takes the hand for this step if it is free and aims it; false while another step holds it.</summary>
    protected bool TryPoint(Transform? target)
    {
        var hand = Hand;
        if (hand is null) return true;
        return hand.Claim(this, target, Settings.HandAngle, Settings.HandLayer, HandOrder, CanvasController.Instance?.GetAllBaseViews(), CaptionFor(target));
    }

    /// <summary>
    /// What the hand asks for, in words: the step's own line. A car waiting for its tap carries its own
    /// ("Click the car!"), so the hand over it says nothing more.
    /// </summary>
    string? CaptionFor(Transform? target)
    {
        if (target?.GameObject.GetComponentInParent<CarWithAnimalComponent>() is not null) return null;
        string term = "Tutorial_" + StepType;
        return Localization.Has(term) ? Localization.Get(term) : null;
    }

    /// <summary>Waits until the hand is this step's, then points; gives up waiting as soon as <paramref name="done"/> holds.</summary>
    protected IEnumerator Point(Transform? target, Func<bool> done)
    {
        while (!done() && !TryPoint(target)) yield return null;
    }

    protected void ReleaseHand() => Hand?.Release(this);

    protected void Complete()
    {
        ReleaseHand();
        Controller.SetStepAsCompleted(StepType);
    }

    /// <summary>Watches a view for the observation window; <paramref name="seen"/> runs in each frame it is open.</summary>
    protected IEnumerator Observe(Func<bool> visible, Action seen)
    {
        float elapsed = 0f;
        while (true)
        {
            if (visible()) seen();
            if (elapsed >= Timing.ObservationSeconds) yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    protected static bool IsVisible<T>() where T : BaseView => CanvasController.Instance?.GetView<T>() is { } view && view.IsVisible();
}
