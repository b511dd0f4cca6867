/*
 * Plays the new-animal reveal as one coroutine, Show, which StartShowTween starts and
 * StartHideTween stops. Inside it each awaited pop or fade is a nested enumerator, so a step
 * begins when the one before has ended. The sequence field holds the running coroutine so that a
 * hide or a second show can stop it. The bobbing is separate: Start builds that tween once, Show
 * restarts it and StartHideTween rewinds it.
 */
using System.Collections;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// The new-animal reveal: the background dims, the ribbon and the name pop in, the gift grows and bursts,
/// the animal appears over rays and bobs, and the OK button comes last.
/// Raising: VibrationsEvent.UnlockNewAnimal (1 at the name, 2 at the burst).
/// </summary>
public sealed class ShowHideNewAnimalViewTween : Component, IShowHideAnimation
{
    public Image? fadeInOutBackground;
    public RectTransform? ribbonRect, nameRect, giftRect, animalRect, button, rays;
    Tween flyTween;
    Coroutine? sequence;

    protected override void Start()
    {
        if (animalRect is null) return;
        // The bob runs from the y found at Start to 20 above it: a rect placed at 100 moves
        // between 100 and 120, 0.8 seconds each way.
        flyTween = animalRect.AnchoredYTo(animalRect.AnchoredPosition.Y + 20f, 0.8f).WithEase(Easing.Linear).WithLoops(-1, LoopMode.Yoyo).KeepAlive().WithOwner(GameObject);
    }

    public void StartShowTween()
    {
        // Two sequences at once would switch the same objects on and off against each other and
        // raise the vibrations twice.
        if (sequence is not null) StopCoroutine(sequence);
        sequence = StartCoroutine(Show());
    }

    public void StartHideTween()
    {
        if (sequence is not null) { StopCoroutine(sequence); sequence = null; }
        flyTween.Rewind();
    }

    IEnumerator Show()
    {
        // Hiding all the parts first gives a replay the same start, even when the last show was
        // stopped halfway.
        SetActive(ribbonRect, false); SetActive(nameRect, false); SetActive(giftRect, false);
        SetActive(animalRect, false); SetActive(button, false); SetActive(rays, false);
        flyTween.Restart();
        if (fadeInOutBackground is not null)
        {
            fadeInOutBackground.Color = fadeInOutBackground.Color.WithAlpha(0f);
            yield return Wait(fadeInOutBackground.FadeTo(0.6f, 0.3f));
        }
        // A null rect ends Pop at once, so the sequence moves on and the vibration is still
        // raised.
        yield return Pop(ribbonRect, 0.3f, 0.2f);
        EventsController.TriggerEvent(VibrationsEvent.UnlockNewAnimal, 1);
        yield return Pop(nameRect, 0.3f, 0.2f);
        if (giftRect is not null)
        {
            SetActive(giftRect, true);
            // Flattened to zero height, so the next tween grows the gift upright from nothing.
            giftRect.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            yield return Wait(giftRect.Transform.ScaleYTo(1f, 0.2f).WithEase(Easing.Linear));
            // This punch is not waited for: the second vibration and the rays come while the gift
            // is still bursting.
            giftRect.Transform.PunchScale(new Vector3(0.6f), 0.5f, 2, 1f);
        }
        EventsController.TriggerEvent(VibrationsEvent.UnlockNewAnimal, 2);
        SetActive(rays, true);
        yield return Pop(animalRect, 0.3f, 0.5f);
        if (button is not null)
        {
            SetActive(button, true);
            button.Transform.PunchScale(new Vector3(0.3f), 0.5f, 2, 1f);
        }
        yield return null;
        sequence = null;
    }

    static IEnumerator Pop(RectTransform? rect, float punch, float duration)
    {
        if (rect is null) yield break;
        SetActive(rect, true);
        // A punch cut short by a stop can leave the scale off; the new one must begin from full
        // size.
        rect.Transform.LocalScale = Vector3.One;
        yield return Wait(rect.Transform.PunchScale(new Vector3(punch), duration, 2, 1f));
    }

    /// <summary>
    /// Ends when the tween is no longer active as well as when it completes, so a killed tween
    /// cannot stall the sequence.
    /// </summary>
    static IEnumerator Wait(Tween tween)
    {
        while (tween.IsActive && !tween.IsComplete) yield return null;
    }

    static void SetActive(RectTransform? rect, bool value) => rect?.GameObject.SetActive(value);
}
