using ManureManor.Engine.Animation;

namespace ManureManor.Game.World;

/// <summary>
/// The plot's farmer: loads every pending poop onto his fork, swings, and throws them onto the line at 40 % of the swing.
/// Raising: FarmerComponentEvent.RequestSpawnPoopsOnFork (payload: the plot), every frame the farm holds poop and the fork is empty.
/// </summary>
public sealed class FarmerComponent : Component
{
    public const string WorkClip = "Work";
    public const string IdleClip = "Idle";
    const float ThrowAtNormalizedTime = 0.4f;

    public FarmComponent farmComponent = null!;
    public ClipPlayer anim = null!;
    public Transform forkSpawnPoint = null!;

    bool isThrowing;
    readonly List<PoopComponent> forkPoops = new();

    public IReadOnlyList<PoopComponent> ForkPoops => forkPoops;
    public bool IsThrowing => isThrowing;

    protected override void Update()
    {
        var farm = farmComponent.Farm;
        if (farm is null) return;
        if (farm.Poops.Count > 0 && forkPoops.Count == 0)
            EventsController.TriggerEvent(FarmerComponentEvent.RequestSpawnPoopsOnFork, farmComponent);

        if (forkPoops.Count > 0)
        {
            if (!anim.IsPlaying(WorkClip))
            {
                anim.Play(WorkClip);
                anim.Speed = GameController.Instance!.DiarrheaSpeedMultiplier;
                isThrowing = true;
            }
            else if (isThrowing && anim.NormalizedTime >= ThrowAtNormalizedTime)
            {
                PlayThrowTweens();
                isThrowing = false;
            }
        }
        else if (!anim.IsPlaying(IdleClip))
        {
            // Only the swing follows the speed boost; standing about stays at its own pace.
            anim.Speed = 1f;
            anim.CrossFade(IdleClip, 0.4f);
        }
    }

    public void AddPoopToFork(PoopComponent poopComponent)
    {
        poopComponent.Transform.SetParent(forkSpawnPoint, false);
        poopComponent.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // The poop comes from the pool lying flat in the world; on the fork it lies flat in the farmer's
        // picture plane, or it would keep that tilt on top of the farmer's and start its throw edge-on.
        poopComponent.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        poopComponent.Hide();
        forkPoops.Add(poopComponent);
    }

    public void PlayThrowTweens()
    {
        // Off screen the swing is not posed; the throws start from where the fork would be on screen.
        anim.CatchUpPose();
        var farms = FarmsController.Instance!;
        for (int i = 0; i < forkPoops.Count; i++)
        {
            var poop = forkPoops[i];
            farms.RemovePoopFromFarm(farmComponent.Farm, poop.Poop);
            poop.Show();
            poop.PlayThrowTween();
        }
        forkPoops.Clear();
    }
}
