using ManureManor.Engine.Animation;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The farmer's motions: "Work" winds the fork back over his shoulder and swings it down towards the line
/// (the poops leave at 40 %), then returns; "Idle" is a slow breath with the fork at rest.
/// </summary>
public static class FarmerClips
{
    public const float WorkLength = 0.9f, IdleLength = 2f;

    public static readonly AnimationClip Work = new(FarmerComponent.WorkClip, WorkLength, false, (go, t) => Pose(go, t, true));
    public static readonly AnimationClip Idle = new(FarmerComponent.IdleClip, IdleLength, true, (go, t) => Pose(go, t, false));

    public static void AddTo(ClipPlayer player)
    {
        player.AddClip(Work);
        player.AddClip(Idle);
    }

    static void Pose(GameObject go, float t, bool work)
    {
        var parts = go.GetComponent<FarmerParts>();
        if (parts is null) return;
        float angle, breath;
        if (work)
        {
            float u = t / WorkLength;
            // Wind up to 0.3, swing through the throw at 0.4, follow through, settle back.
            angle = u < 0.3f ? -55f * Ease(u / 0.3f)
                : u < 0.5f ? -55f + 110f * Ease((u - 0.3f) / 0.2f)
                : 55f * (1f - Ease((u - 0.5f) / 0.5f));
            breath = 0f;
        }
        else
        {
            angle = MathF.Sin(t / IdleLength * MathF.PI * 2f) * 4f;
            breath = MathF.Sin(t / IdleLength * MathF.PI * 2f) * 0.02f;
        }
        parts.Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        parts.Arm.LocalPosition = parts.ArmRest + new Vector3(0, breath, 0);
        parts.Body.LocalScale = new Vector3(1f, 1f + breath, 1f);
    }

    static float Ease(float x) => x * x * (3f - 2f * x);
}
