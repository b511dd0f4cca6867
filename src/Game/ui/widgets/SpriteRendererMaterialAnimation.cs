namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// Scrolls a repeating picture (the conveyor belt) up the map by one repeat per loop: one world unit per
/// second, times the speed boost. The loop stays anchored where the picture was authored, so however
/// often the boost changes, the picture never creeps out of its frame.
/// Listening to (while enabled): GameControllerEvent.DiarrheaTimeMultiplierValueChanged.
/// </summary>
public sealed class SpriteRendererMaterialAnimation : Component
{
    /// <summary>World units per second at boost 1.</summary>
    public const float UnitsPerSecond = 1f;

    public SpriteRenderer? spriteRenderer;
    /// <summary>Length of one repeat of the picture, in local units (up the map).</summary>
    public float offsetY = 0.5f;

    readonly ListenerSet listeners = new();
    Vector3 rest;
    float offset;
    float speed = UnitsPerSecond;

    /// <summary>World units per second the picture moves now.</summary>
    public float Speed => speed;

    protected override void Awake()
    {
        rest = Transform.LocalPosition;
        listeners.Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, Restart);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start() => Restart();

    void Restart() => speed = UnitsPerSecond * (GameController.Instance?.DiarrheaSpeedMultiplier ?? 1f);

    protected override void Update()
    {
        if (offsetY <= 0f) return;
        offset = (offset + speed * Time.DeltaTime) % offsetY;
        Transform.LocalPosition = rest + new Vector3(0f, offset, 0f);
    }
}
