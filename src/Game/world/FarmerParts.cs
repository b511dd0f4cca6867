namespace ManureManor.Game.World;

/// <summary>The farmer's body and fork arm, posed by his "Work" and "Idle" clips.</summary>
public sealed class FarmerParts : Component
{
    public Transform Body = null!;
    public Transform Arm = null!;
    public Vector3 ArmRest;
}
