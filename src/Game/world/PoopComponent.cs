using ManureManor.Engine.Tweening;

namespace ManureManor.Game.World;

/// <summary>
/// One poop pile: flies from the fork to the line, rides it up the column and is added to the warehouse
/// stock once it is strictly beyond its destination. While shown it is one of the <see cref="PoopLine"/>'s
/// riders, which moves it each frame. On a stretch of line off screen its transform owes the position and gets
/// it when read.
/// </summary>
public sealed class PoopComponent : Component, IOwedPosition
{
    float speed = 1f;
    public SpriteRenderer bodySpriteRenderer = null!;
    public Sprite? rainbowSkin;
    public Sprite? defaultSkin;

    float destinationPointZ;
    Vector3 baseScale;
    bool baseScaleTaken;
    bool wasThrown;
    Vector3 throwPoint;
    readonly Action onLanded;
    internal PoopLine? Line;
    internal int LineSlot = -1;

    public PoopComponent() => onLanded = () =>
    {
        wasThrown = true;
        Line?.Refresh(this);
        Landed?.Invoke(this);
    };

    /// <summary>A thrown poop came down on the line (the plop is heard here).</summary>
    public static event Action<PoopComponent>? Landed;

    /// <summary>Line speed in world units per second.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            Line?.Refresh(this);
        }
    }

    public Poop Poop { get; private set; } = null!;
    public Farm Farm { get; private set; } = null!;
    public float DestinationPointZ => destinationPointZ;
    public bool WasThrown => wasThrown;
    public Vector3 ThrowPoint => throwPoint;

    protected override void Awake()
    {
        baseScale = Transform.LocalScale;
        baseScaleTaken = true;
    }

    public void Set(Poop poop, Farm farm, Vector3 throwPoint)
    {
        if (!baseScaleTaken) { baseScale = Transform.LocalScale; baseScaleTaken = true; }
        wasThrown = false;
        Poop = poop;
        Farm = farm;
        this.throwPoint = throwPoint;
        var teleportPlot = FarmsCreator.Instance?.GetFarmComponentWithNearestActiveTeleport(throwPoint.Z);
        destinationPointZ = teleportPlot is not null
            ? teleportPlot.Teleport.Transform.Position.Z
            : WarehouseComponent.Instance?.BasePoopDoorPositionZ ?? float.MaxValue;
        Line?.Refresh(this);
    }

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    public void SetAsRainbowSkin() => bodySpriteRenderer.Sprite = rainbowSkin;
    public void SetAsDefaultSkin() => bodySpriteRenderer.Sprite = defaultSkin;
    public void SetDefaultSkinSprite(Sprite? picture) => defaultSkin = picture;

    public void PlayThrowTween()
    {
        Transform.SetParent(null, true);
        Transform.LocalScale = baseScale;
        Transform.PunchScale(baseScale * 0.5f, 0.1f, 1, 1f).WithDelay(0.25f);
        Transform.RotateTo(new Vector3(90f, 0f, 0f), 0.3f);
        Transform.MoveTo(throwPoint, 0.3f).WhenDone(onLanded);
    }

    protected override void OnEnable() => PoopLine.Instance?.Join(this);

    protected override void OnDisable() => Line?.Leave(this);

    void IOwedPosition.WriteOwedPosition(Transform transform) => Line?.PayOwed(this);

    void IOwedPosition.OwedPositionOverwritten(Transform transform) => Line?.Overwritten(this);

    /// <summary>Beyond its destination: into the warehouse stock, and back to the pool.</summary>
    internal void Deliver()
    {
        wasThrown = false;
        WarehouseController.Instance!.AddFertilizer(Poop.Count);
        FarmsController.Instance?.RecyclePoop(Farm, Poop);
        PoolController.Instance!.DestroyObject(GameObject);
    }
}
