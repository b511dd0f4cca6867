/*
 * Runs one delivery at a time for a plot: a request event has AnimalsCreator place an animal in
 * the container and hand it over through Set, then StartShowTween drives the car in and makes it
 * tappable on arrival. A tap leads to DoAnimalJump, which moves the animal to the plot, reports it
 * to FarmsController and sends the car away; a gift may first wait for the OK click in the
 * new-animal view. AnimalComponent and isAnimalFromGift describe the current load, and the jump
 * clears both.
 */
using ManureManor.Engine.Tweening;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.World;

/// <summary>
/// The plot's delivery car: brings one animal, waits for a tap, lets the animal jump onto the plot and drives off.
/// Listening to (while enabled): UINewAnimalViewEvent.ButtonOkClicked.
/// Raising: CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar, CarWithAnimalTweenEvent.CarWithAnimalHided,
/// VibrationsEvent.StartJumpAnimal, VibrationsEvent.FinishJumpAnimal.
/// </summary>
public sealed class CarWithAnimalComponent : Component
{
    /// <summary>
    /// Where the car parks; it drives in from wherever it stands and leaves towards GoneLocalX.
    /// </summary>
    public const float ShownLocalX = 4.8f;
    public const float GoneLocalX = 7f;

    /// <summary>Opens the new-animal view for a gift; set by the interface. Without it a gift jumps at once.</summary>
    public static Action<AnimalComponent>? NewAnimalViewPresenter;

    public Transform animalContainer = null!;
    public AnimalGiftTween? giftTween;

    bool isAnimalFromGift;
    /// <summary>
    /// Overwritten by StartShowTween, so the car takes as long to leave as it took to arrive.
    /// </summary>
    float duration = 1f;
    readonly ListenerSet listeners = new();

    public CarWithAnimalComponent() => listeners.Add<AnimalComponent>(UINewAnimalViewEvent.ButtonOkClicked, OnNewAnimalOkClicked);

    public Transform AnimalContainer => animalContainer;
    public AnimalComponent? AnimalComponent { get; set; }
    public bool Interactable { get; set; }
    public bool IsAnimalFromGift => isAnimalFromGift;

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>
    /// Requires the car to be a direct child of its plot; the plot's own tap check relies on the
    /// same nesting.
    /// </summary>
    FarmComponent Plot => Transform.Parent!.GameObject.GetComponent<FarmComponent>()!;

    public void RequestSpawnAnimal(Farm farm) =>
        EventsController.TriggerEvent(CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar, farm);

    public void Set(AnimalComponent animalComponent, bool isAnimalFromGift)
    {
        AnimalComponent = animalComponent;
        // The animal rides as a still figure; after the landing, DoAnimalJump hands it over to
        // StartShowNewAnimalOnFarm.
        animalComponent.Enabled = false;
        animalComponent.LookLeft();
        animalComponent.SetAnimationEnabled(false);
        animalComponent.SetShadowsActive(false);
        this.isAnimalFromGift = isAnimalFromGift;
        // A gift's animal stays hidden until JumpFromCar or DoAnimalJump shows it.
        animalComponent.GameObject.SetActive(!isAnimalFromGift);
        giftTween?.Show(isAnimalFromGift);
    }

    public void StartShowTween(float duration)
    {
        // The active flag doubles as the sign that the car is out, so a repeated call neither
        // restarts the drive nor changes the duration.
        if (GameObject.ActiveSelf) return;
        this.duration = duration;
        Interactable = false;
        SetActive(true);
        AnimalComponent?.SetParticlesOnCarEnabled(true);
        Transform.LocalMoveXTo(ShownLocalX, duration).WithEase(Easing.Linear).WhenDone(() => Interactable = true);
    }

    public void StartHideTween()
    {
        if (!GameObject.ActiveSelf) return;
        Transform.LocalMoveXTo(GoneLocalX, duration).WithEase(Easing.Linear).WhenDone(() =>
        {
            // Switched off before the event goes out, so a listener that sends the car again gets
            // past the check in StartShowTween.
            SetActive(false);
            EventsController.TriggerEvent(CarWithAnimalTweenEvent.CarWithAnimalHided, null);
        });
    }

    public void JumpFromCar()
    {
        if (!isAnimalFromGift) { DoAnimalJump(); return; }
        Interactable = false;
        // Kept in a local because DoAnimalJump may clear AnimalComponent before the gift animation
        // calls back.
        var animal = AnimalComponent;
        if (giftTween is not null) giftTween.PlayHideGiftAnimation(() => animal?.GameObject.SetActive(true));
        else animal?.GameObject.SetActive(true);
        // With a presenter the jump waits for OnNewAnimalOkClicked; without one it follows at
        // once.
        if (NewAnimalViewPresenter is not null && animal is not null) NewAnimalViewPresenter(animal);
        else DoAnimalJump();
    }

    public void DoAnimalJump()
    {
        var animal = AnimalComponent;
        if (animal is null)
        {
            Log.Warning("[DOANIMALJUMP] is null.");
            return;
        }
        Interactable = false;
        var plot = Plot;
        animal.GameObject.SetActive(true);
        animal.Transform.SetParent(plot.GetAnimalsContainer(), true);
        EventsController.TriggerEvent(VibrationsEvent.StartJumpAnimal, null);
        StartHideTween();
        animal.Transform.LocalJumpTo(plot.GetCenterSpawnPoint(), 2.2f, 1, 0.5f).WhenDone(() =>
        {
            animal.StartShowNewAnimalOnFarm();
            EventsController.TriggerEvent(VibrationsEvent.FinishJumpAnimal, null);
        });
        // Reported as the jump starts, without waiting for the landing callback.
        FarmsController.Instance!.AddAnimalFromCar(plot.Farm);
        animal.Transform.PunchScale(new System.Numerics.Vector3(0.15f), 0.5f, 2, 1f).WithDelay(0.4f).WithEase(Easing.InElastic);
        // Empties the car, so a second call ends at the null check above; the landing callback
        // still has the animal through its local.
        AnimalComponent = null;
        isAnimalFromGift = false;
    }

    void OnNewAnimalOkClicked(AnimalComponent animal)
    {
        // Each enabled car hears this click, so it must match the animal against its own load.
        // After the jump that load is null, and a repeated click does nothing.
        if (isAnimalFromGift && AnimalComponent is not null && ReferenceEquals(animal, AnimalComponent)) DoAnimalJump();
    }
}
