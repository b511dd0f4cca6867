using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Game.World;

/// <summary>The moving parts of an animal drawing and their rest poses, posed by the animal's clips.</summary>
public sealed class AnimalParts : Component
{
    public Transform body = null!;
    public Transform? head, tail, wing;
    public Transform[] legs = Array.Empty<Transform>();
    public Vector3 bodyRest, headRest, tailRest, wingRest;
    public Vector3[] legRest = Array.Empty<Vector3>();
    /// <summary>Fish and floating kinds sway instead of stepping.</summary>
    public bool swims;

    /// <summary>Captures the rest poses once the parts are placed.</summary>
    public void CaptureRest()
    {
        bodyRest = body.LocalPosition;
        headRest = head?.LocalPosition ?? default;
        tailRest = tail?.LocalPosition ?? default;
        wingRest = wing?.LocalPosition ?? default;
        legRest = new Vector3[legs.Length];
        for (int i = 0; i < legs.Length; i++) legRest[i] = legs[i].LocalPosition;
    }
}
