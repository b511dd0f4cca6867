/*
 * Runs one animal as a state machine stepped by Update: to the trough, eat, to the stable, poop,
 * and round again. Set must come before the first Update, because the steps read the lane ends and
 * tap data through FarmComponent. BehaviourStep moves the animal, then SpeedStep works out the
 * multiplier that the next frame's walk uses. ChangeState clears isAnimationActive, which lets the
 * next state start its own clip.
 */
using ManureManor.Engine.Animation;
using ManureManor.Engine.Graphics.Particles;

namespace ManureManor.Game.World;

/// <summary>
/// One animal: walks between stable and trough, eats, poops, and reports each finished poop.
/// Off screen (its plot's cull group unseen) it walks just the same, but its transform owes the position until
/// read and its facing waits until it may be seen.
/// Raising: AnimalComponentEvent.AnimalPoopProductionCompleted (payload: this animal).
/// </summary>
public sealed partial class AnimalComponent : Component, IFarmAnimal, IOwedPosition, ICullGroupMember
{
    const float movementDuration = 3f;
    const string moveLeftAnimationName = "MoveLeft";
    const string moveRightAnimationName = "MoveRight";
    const string eatAnimationName = "Eat";
    const string poopAnimationName = "Poop";
    const float ArriveDistance = 0.001f;
    /// <summary>
    /// Applied once per Update after the tap time runs out: a tap speed of 2 takes 46 frames to
    /// fall below 1 and is then set to exactly 1.
    /// </summary>
    const float TapSpeedDecay = 0.985f;

    public ClipPlayer animation = null!;
    public ParticleEffect? particlesOnCar;
    public ParticleEffect? particlesAfterJump;
    public ParticleEffect? speedUpParticles;
    public GameObject? shadow;
    public GameObject?[]? gadgets;

    Vector3 localTargetPoint;
    float tapSpeedMultiplierTimeProcess;
    float tapSpeed = 1f;
    float bonusSpeedMultiplier = 1f;
    float movementSpeed;
    bool isMovingOnStart;
    /// <summary>
    /// While true, PlayAnimation ignores calls, so a state can ask for its clip every frame and
    /// still start it once.
    /// </summary>
    bool isAnimationActive;
    AnimalBehaviourState currentBehaviourState;
    bool isNewGameSession;
    // Hidden by this animal, the speed-up effect stays stopped until this animal shows it: no need to ask it.
    bool speedUpShown = true;
    /// <summary>
    /// The facing wanted, and whether it has yet to be written to the transform.
    /// </summary>
    bool facingRight, facingOwed;
    /// <summary>
    /// Holds the animal's place only while positionOwed is true; otherwise the transform does, and
    /// LocalPositionNow chooses between them.
    /// </summary>
    Vector3 walkPosition;
    bool positionOwed;
    CullGroupWatch watch;
    /// <summary>
    /// Kept so that asking about visibility every frame does not create a new delegate each time.
    /// </summary>
    Action? catchUpFacing;

    public FarmComponent FarmComponent { get; set; } = null!;
    public Farm Farm => FarmComponent.Farm;
    public float TapSpeed => tapSpeed;
    public AnimalBehaviourState CurrentBehaviourState => currentBehaviourState;
    public float BonusSpeedMultiplier => bonusSpeedMultiplier;
    public float MovementSpeed => movementSpeed;
    public bool IsNewGameSession => isNewGameSession;
    public bool IsMovingOnStart => isMovingOnStart;

    public float DistanceFromStableToFood
    {
        get
        {
            var data = FarmComponent.Farm.AnimalData!;
            return MathF.Abs(data.AnimalDestRightX - data.AnimalDestLeftX);
        }
    }

    protected override void Awake() => DisableAllGadgets();

    protected override void OnDestroy() => watch.Forget();

    protected override void Start()
    {
        currentBehaviourState = Rng.Range(0, 2) == 0 ? AnimalBehaviourState.GoToStable : AnimalBehaviourState.GoToFood;
        // Matters only in a new game session: false makes the animal begin partway through eating
        // or pooping instead of walking.
        isMovingOnStart = Rng.Range(0, 2) == 0;
        isAnimationActive = false;
        UpdateGadgets();
    }

    public void Set(FarmComponent farmComponent, bool isNewGameSession)
    {
        // Assigned first, as the speed calculation below reads the lane ends through it.
        FarmComponent = farmComponent;
        this.isNewGameSession = isNewGameSession;
        CalculateMovementSpeedMultiplier();
        SetParticlesAfterJumpEnabled(false);
        SetSpeedUpParticlesEnabled(false);
    }

    /// <summary>
    /// Crosses the whole lane in movementDuration at multiplier 1: a lane of 6 units gives a speed
    /// of 2.
    /// </summary>
    public void CalculateMovementSpeedMultiplier() => movementSpeed = DistanceFromStableToFood / movementDuration;

    /// <summary>
    /// Sets the timer rather than adding to it, so quick taps renew the boost without stacking.
    /// SpeedStep raises the speed itself.
    /// </summary>
    public void SpeedUp() => tapSpeedMultiplierTimeProcess = FarmComponent.Farm.Data!.TapSpeedTime;

    public float GetWorkCycleTime()
    {
        float distance = DistanceFromStableToFood;
        float s = (float)(FarmsController.Instance!.GetCurrentLevelBonus(FarmComponent.Farm, FarmBonusType.Speed) * movementSpeed);
        // Two crossings plus one eat and one poop. With distance 6, movement speed 2 and a level
        // bonus of 1.5, s is 3 and the walking takes 4 seconds. Tap and diarrhea boosts are left
        // out.
        return distance / s * 2f + animation.GetClipLength(eatAnimationName) + animation.GetClipLength(poopAnimationName);
    }

    protected override void Update()
    {
        // Asked once a frame: what the animal does never depends on it, only what it writes.
        bool seen = MayBeSeen;
        if (facingOwed && seen) ApplyFacing();
        BehaviourStep(seen);
        SpeedStep();
        SpeedUpEffectStep();
        // Clips speed up with the walk, so eating and pooping get shorter under a boost too.
        animation.Speed = bonusSpeedMultiplier;
    }

    void BehaviourStep(bool seen)
    {
        var data = FarmComponent.Farm.AnimalData!;
        switch (currentBehaviourState)
        {
            case AnimalBehaviourState.GoToFood:
                // Taken at most once, since the flag is cleared here. The new state first acts on
                // the next frame.
                if (isNewGameSession && !isMovingOnStart)
                {
                    currentBehaviourState = AnimalBehaviourState.EatWithRandomAnimationTime;
                    isNewGameSession = false;
                    return;
                }
                PlayAnimation(moveRightAnimationName);
                Face(true, seen);
                if (Walk(data.AnimalDestRightX, seen)) ChangeState(AnimalBehaviourState.Eat);
                break;
            case AnimalBehaviourState.Eat:
                PlayAnimation(eatAnimationName);
                // Despite its name this does not wait: it returns true once the clip is no longer
                // playing.
                if (WaitForAnimationFinished(eatAnimationName)) ChangeState(AnimalBehaviourState.GoToStable);
                break;
            case AnimalBehaviourState.EatWithRandomAnimationTime:
                // The animal has not walked here, so it is put at the trough directly.
                SetLocalX(data.AnimalDestRightX, seen);
                Face(true, seen);
                // A random value is drawn every frame, but only the first one counts, because
                // later calls are ignored while the clip is active.
                PlayAnimation(eatAnimationName, Rng.Value);
                if (WaitForAnimationFinished(eatAnimationName)) ChangeState(AnimalBehaviourState.GoToStable);
                break;
            case AnimalBehaviourState.GoToStable:
                if (isNewGameSession && !isMovingOnStart)
                {
                    currentBehaviourState = AnimalBehaviourState.MakeAPoopWithRandomAnimationTime;
                    isNewGameSession = false;
                    return;
                }
                PlayAnimation(moveLeftAnimationName);
                Face(false, seen);
                if (Walk(data.AnimalDestLeftX, seen)) ChangeState(AnimalBehaviourState.MakeAPoop);
                break;
            case AnimalBehaviourState.MakeAPoop:
                PlayAnimation(poopAnimationName);
                Face(true, seen);
                if (WaitForAnimationFinished(poopAnimationName))
                {
                    // The state changes before the event is raised, so listeners already find the
                    // animal heading for food.
                    ChangeState(AnimalBehaviourState.GoToFood);
                    EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, this);
                }
                break;
            case AnimalBehaviourState.MakeAPoopWithRandomAnimationTime:
                SetLocalX(data.AnimalDestLeftX, seen);
                Face(true, seen);
                PlayAnimation(poopAnimationName, Rng.Value);
                // This poop starts partway through its clip and raises no event.
                if (WaitForAnimationFinished(poopAnimationName)) ChangeState(AnimalBehaviourState.GoToFood);
                break;
        }
    }

    void ChangeState(AnimalBehaviourState next)
    {
        currentBehaviourState = next;
        isAnimationActive = false;
    }

    /// <summary>Steps towards the target x on the animal's own lane; true once within the arrival distance.</summary>
    bool Walk(float targetX, bool seen)
    {
        // The transform may be behind while a position is owed, so the step starts from the walk's
        // own position.
        var p = LocalPositionNow;
        localTargetPoint = new Vector3(targetX, p.Y, p.Z);
        float step = Time.DeltaTime * bonusSpeedMultiplier * movementSpeed;
        var to = localTargetPoint - p;
        float distance = to.Length();
        // Lands exactly on the target when the step would reach or pass it: 0.3 away with a step
        // of 0.5 ends on the target, and Walk returns true.
        var next = distance <= step || distance == 0f ? localTargetPoint : p + to / distance * step;
        SetLocalPosition(next, seen);
        return Vector3.Distance(next, localTargetPoint) <= ArriveDistance;
    }

    void SetLocalX(float x, bool seen)
    {
        var p = LocalPositionNow;
        SetLocalPosition(new Vector3(x, p.Y, p.Z), seen);
    }

    void SpeedStep()
    {
        if (tapSpeedMultiplierTimeProcess > 0f)
        {
            // The frame that takes the timer to zero or below still gets the full tap multiplier;
            // the decay begins on the next.
            tapSpeedMultiplierTimeProcess -= Time.DeltaTime;
            tapSpeed = FarmComponent.Farm.Data!.TapSpeedMultiplier;
        }
        else if (tapSpeed > 1f) tapSpeed *= TapSpeedDecay;
        else tapSpeed = 1f;

        float levelBonus = FarmComponent.SpeedLevelBonus;
        // The three factors multiply: tap 2, level bonus 1.5 and diarrhea 1 give 3.
        bonusSpeedMultiplier = tapSpeed * levelBonus * GameController.Instance!.DiarrheaSpeedMultiplier;
    }

    void SpeedUpEffectStep()
    {
        if (speedUpParticles is null) return;
        // Follows tapSpeed, not the timer, so the sparkles last through the decay as well.
        if (tapSpeed > 1f) { if (!speedUpParticles.IsPlaying) SetSpeedUpParticlesEnabled(true); }
        else if (speedUpShown && !speedUpParticles.IsStopped) SetSpeedUpParticlesEnabled(false);
    }
}
