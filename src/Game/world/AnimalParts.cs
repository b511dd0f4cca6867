namespace ManureManor.Game.World;

/// <summary>The moving parts of an animal drawing and their rest poses, posed by the animal's clips.</summary>
public sealed class AnimalParts : Component
{
    public Transform Body = null!;
    public Transform? Head, Tail, Wing;
    public Transform[] Legs = Array.Empty<Transform>();
    public Vector3 BodyRest, HeadRest, TailRest, WingRest;
    public Vector3[] LegRest = Array.Empty<Vector3>();
    /// <summary>Fish and floating kinds sway instead of stepping.</summary>
    public bool Swims;

    /// <summary>Captures the rest poses once the parts are placed.</summary>
    public void CaptureRest()
    {
        BodyRest = Body.LocalPosition;
        HeadRest = Head?.LocalPosition ?? default;
        TailRest = Tail?.LocalPosition ?? default;
        WingRest = Wing?.LocalPosition ?? default;
        LegRest = new Vector3[Legs.Length];
        for (int i = 0; i < Legs.Length; i++) LegRest[i] = Legs[i].LocalPosition;
    }
}
