namespace ManureManor.Game.World;

/// <summary>
/// Puts a plot's pending poops on its farmer's fork and keeps every poop's skin: the daily skin, or rainbow during the profit boost.
/// Listening to (while enabled): FarmerComponentEvent.RequestSpawnPoopsOnFork,
/// GameControllerEvent.RainbowTimeMultiplierValueChanged, DailyListItemEvent.ListItemPoopClicked.
/// </summary>
public sealed class PoopCreator : Component
{
    static PoopCreator? instance;

    public Prefab PoopTemplate = null!;

    readonly List<PoopComponent> poopComponents = new();
    // Membership of the list above: a late farm has thousands of poops, and one is made every few frames.
    readonly HashSet<PoopComponent> listed = new();
    Sprite? currentDefaultSkin;
    readonly ListenerSet listeners = new();
    /// <summary>
    /// A quarter turn about X, so a sprite made in the XY plane lies in the XZ plane, where poops
    /// travel along Z.
    /// </summary>
    static readonly Quaternion flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public PoopCreator()
    {
        listeners.Add<FarmComponent>(FarmerComponentEvent.RequestSpawnPoopsOnFork, OnRequestSpawnPoopsOnFork);
        listeners.Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, _ => OnRainbowTimeMultiplierValueChanged());
        listeners.Add<string>(DailyListItemEvent.ListItemPoopClicked, OnListItemPoopClicked);
    }

    public static PoopCreator? Instance => InstanceAccessor.Get(ref instance);

    public IReadOnlyList<PoopComponent> PoopComponents => poopComponents;
    public Sprite? CurrentDefaultSkin => currentDefaultSkin;

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start() => SetDailyDefaultSkin(DailyPoopSkins.SelectedGuid());

    /// <summary>
    /// A null or empty guid falls back to the first skin, while a guid with no entry leaves the
    /// current one. Poops already made are not repainted; only later ones take the result.
    /// </summary>
    public void SetDailyDefaultSkin(string? guid)
    {
        if (string.IsNullOrEmpty(guid)) guid = DailyPoopSkins.FirstGuid();
        var entry = DailyPoopSkins.Find(guid);
        if (entry is not null) currentDefaultSkin = DailyPoopSkins.PoopSkin(entry);
    }

    void OnRequestSpawnPoopsOnFork(FarmComponent plot)
    {
        var poops = plot.Farm.Poops;
        for (int i = 0; i < poops.Count; i++) CreatePoopsOnFork(plot, poops[i]);
    }

    public PoopComponent CreatePoopsOnFork(FarmComponent farmComponent, Poop poop)
    {
        var points = farmComponent.LineSpawnPointsContainer;
        var throwPoint = points.GetChild(Rng.Range(0, points.ChildCount)).Position;
        var go = PoolController.Instance!.CreateObject(PoopTemplate, Vector3.Zero, flat, null);
        var component = go.GetComponent<PoopComponent>()!;
        component.Set(poop, farmComponent.Farm, throwPoint);
        farmComponent.FarmerComponent.AddPoopToFork(component);
        // The daily skin is given even during the boost, so a poop first made then still turns daily when it ends.
        component.SetDefaultSkinSprite(currentDefaultSkin);
        if (GameController.Instance!.IsRainbowBonusActive) component.SetAsRainbowSkin();
        else component.SetAsDefaultSkin();
        if (listed.Add(component)) poopComponents.Add(component);
        return component;
    }

    void OnRainbowTimeMultiplierValueChanged()
    {
        bool rainbow = GameController.Instance!.IsRainbowBonusActive;
        for (int i = 0; i < poopComponents.Count; i++)
        {
            if (rainbow) poopComponents[i].SetAsRainbowSkin();
            else poopComponents[i].SetAsDefaultSkin();
        }
    }

    void OnListItemPoopClicked(string guid)
    {
        var entry = DailyPoopSkins.Find(guid);
        if (entry is null || !DailyPoopSkins.IsUnlocked(guid)) return;
        currentDefaultSkin = DailyPoopSkins.PoopSkin(entry);
        bool rainbow = GameController.Instance!.IsRainbowBonusActive;
        for (int i = 0; i < poopComponents.Count; i++)
        {
            // During the boost the new sprite is only stored; SetAsDefaultSkin draws it when the
            // boost ends.
            poopComponents[i].SetDefaultSkinSprite(currentDefaultSkin);
            if (!rainbow) poopComponents[i].SetAsDefaultSkin();
        }
    }
}
