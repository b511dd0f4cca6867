/*
 * Binds the scene parts of one plot to one farm record and keeps their looks in step with it.
 * FarmsCreator instantiates the plot and only then calls Set, so code that can run earlier must
 * not count on Farm; Awake just puts the plot in a neutral state with car and teleport off and the
 * default ground. From then on events drive it: new animals and resets refresh the flies and the
 * ground, and a tap on the parked car is passed on to JumpFromCar.
 */
using ManureManor.Engine.Physics;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.World;

/// <summary>
/// One plot of the column: its ground, stable, farmer, landing points on the line, teleport and delivery car.
/// Listening to (while enabled): RaycastInputControllerEvent.CarWithAnimalClicked, AnimalsCreatorEvent.AnimalsCreated,
/// FarmsControllerEvent.AnimalAddedFromCar, FarmsControllerEvent.FarmReseted.
/// </summary>
public sealed class FarmComponent : Component
{
    public BoxCollider farmCollider = null!;
    public FarmerComponent farmerComponent = null!;
    public Transform lineSpawnPointsContainer = null!;
    public TeleportComponent teleport = null!;
    public CarWithAnimalComponent carWithAnimal = null!;
    public GameObject[] stableLevels = Array.Empty<GameObject>();
    public GameObject? fliesParticleSystem;
    public GameObject normalGround = null!, waterGround = null!, sandGround = null!, iceGround = null!, cloudGround = null!;

    /// <summary>
    /// Turns true once the ground has been matched to an animal kind and is not cleared here, so
    /// later refreshes don't repeat the fade.
    /// </summary>
    bool groundSetted;
    float speedBonus;
    /// <summary>
    /// The frame starts at -1, which matches no real frame, so the first read works the bonus out.
    /// </summary>
    int speedBonusFrame = -1, speedBonusLevel;
    FarmData? speedBonusData;
    readonly ListenerSet listeners = new();

    public FarmComponent()
    {
        listeners.Add<GameObject>(RaycastInputControllerEvent.CarWithAnimalClicked, OnCarWithAnimalClicked);
        listeners.Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated);
        listeners.Add<Farm>(FarmsControllerEvent.AnimalAddedFromCar, OnAnimalAddedFromCar);
        listeners.Add<Farm>(FarmsControllerEvent.FarmReseted, OnFarmReseted);
    }

    public Farm Farm { get; private set; } = null!;
    public FarmerComponent FarmerComponent => farmerComponent;
    public Transform LineSpawnPointsContainer => lineSpawnPointsContainer;
    public TeleportComponent Teleport => teleport;
    public CarWithAnimalComponent CarWithAnimal => carWithAnimal;
    /// <summary>
    /// Also false while the plot itself is hidden, which keeps teleports of locked plots out of the
    /// search in FarmsCreator.
    /// </summary>
    public bool HasTeleport => teleport.GameObject.ActiveInHierarchy;
    public bool HasActiveCarWithAnimal => carWithAnimal.GameObject.ActiveInHierarchy;
    public bool IsVisible => GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        carWithAnimal.SetActive(false);
        teleport.SetActive(false);
        SetEnvironment(AnimalEnvironmentType.Default);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    public void Set(Farm farm) => Farm = farm;

    /// <summary>
    /// The plot's level bonus to its animals' speed, worked out once a frame for all of them (again if the level
    /// changes within the frame): each of a late farm's animals asks for it every frame.
    /// </summary>
    public float SpeedLevelBonus
    {
        get
        {
            var farm = Farm;
            // The data reference is compared as well, so a farm whose Data is replaced at the same
            // level within a frame doesn't keep the old bonus. The frame check picks up other
            // changes by the next frame.
            if (speedBonusFrame != Time.FrameCount || speedBonusLevel != farm.Level || !ReferenceEquals(speedBonusData, farm.Data))
            {
                speedBonus = (float)FarmsController.Instance!.GetCurrentLevelBonus(farm, FarmBonusType.Speed);
                speedBonusFrame = Time.FrameCount;
                speedBonusLevel = farm.Level;
                speedBonusData = farm.Data;
            }
            return speedBonus;
        }
    }

    public void SetLocalPositionY(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    public Vector3 GetRandomSpawnPoint()
    {
        var data = Farm.AnimalData;
        // The animal kind sets the horizontal range, with -3.1 to 3 used while the farm has none;
        // the vertical band is the same for all kinds. The point is local to the animals'
        // container.
        float left = data?.AnimalDestLeftX ?? -3.1f, right = data?.AnimalDestRightX ?? 3f;
        return new Vector3(Rng.Range(left, right), Rng.Range(-1.2f, 1.2f), 0f);
    }

    /// <summary>
    /// Landing point of the jump from the car: centred across the plot, but random in y so that
    /// arrivals don't all land on one spot.
    /// </summary>
    public Vector3 GetCenterSpawnPoint() => new(0f, Rng.Range(-1.2f, 1.2f), 0f);

    public Transform GetAnimalsContainer() => farmCollider.Transform;

    public void SetStableVisualLevel(int farmResetLevel)
    {
        // Shows just the picture whose index equals the reset level; with three pictures, level 1
        // shows the second, and level 3 shows none.
        for (int i = 0; i < stableLevels.Length; i++) stableLevels[i].SetActive(i == farmResetLevel);
    }

    public void ShowCarWithAnimal(float animationDuration = 1f)
    {
        // The request goes first because the animal has to be aboard when StartShowTween switches
        // on its particles.
        carWithAnimal.RequestSpawnAnimal(Farm);
        carWithAnimal.StartShowTween(animationDuration);
    }

    public void RefreshFliesParticlesCount() => fliesParticleSystem?.SetActive(Farm.IsBought);

    public void UpdateGround()
    {
        // Without an animal kind the flag stays false, so a later call can still change the
        // ground.
        if (Farm.AnimalData is null || groundSetted) return;
        SetEnvironment(Farm.AnimalData.EnvironmentType);
        groundSetted = true;
    }

    public void SetEnvironment(AnimalEnvironmentType type)
    {
        // The default ground switches at once, while the other four fade in through ShowGround.
        // Each type named here leaves one ground active.
        normalGround.SetActive(type == AnimalEnvironmentType.Default);
        ShowGround(waterGround, type == AnimalEnvironmentType.Water);
        ShowGround(sandGround, type == AnimalEnvironmentType.Sand);
        ShowGround(iceGround, type == AnimalEnvironmentType.Ice);
        ShowGround(cloudGround, type == AnimalEnvironmentType.Cloud);
    }

    static void ShowGround(GameObject ground, bool show)
    {
        ground.SetActive(show);
        if (!show) return;
        var sprite = ground.GetComponentInChildren<SpriteRenderer>(true);
        if (sprite is null) return;
        // The ground is already active at this point, so it is made transparent first; otherwise
        // it could show at full strength before the fade.
        sprite.Color = sprite.Color.WithAlpha(0f);
        sprite.FadeTo(1f, 0.5f);
    }

    void OnCarWithAnimalClicked(GameObject hit)
    {
        if (Farm is null) return;
        // Each enabled plot hears every car tap and answers only if the hit object is its own
        // direct child. Interactable is false while the car is driving in or after a jump has
        // begun, so taps then do nothing.
        if (Farm.IsBought && carWithAnimal.Interactable && hit.Transform.Parent == Transform) carWithAnimal.JumpFromCar();
    }

    void OnAnimalsCreated(object? _)
    {
        RefreshFliesParticlesCount();
        UpdateGround();
    }

    void OnAnimalAddedFromCar(Farm farm)
    {
        if (farm != Farm) return;
        RefreshFliesParticlesCount();
        UpdateGround();
    }

    void OnFarmReseted(Farm farm)
    {
        if (farm != Farm) return;
        // The flies follow IsBought as it stands after the reset, while UpdateGround does nothing
        // if an animal's ground was set before.
        RefreshFliesParticlesCount();
        UpdateGround();
    }
}
