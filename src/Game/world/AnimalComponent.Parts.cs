using System.Collections;
using ManureManor.Engine.Graphics.Particles;

namespace ManureManor.Game.World;

// Looks, clips, effects and the arrival show of an animal.
public sealed partial class AnimalComponent
{
    public void SetAnimationEnabled(bool value) => animation.Enabled = value;

    public void SetParticlesAfterJumpEnabled(bool value) => SetEffect(particlesAfterJump, value);
    public void SetParticlesOnCarEnabled(bool value) => SetEffect(particlesOnCar, value);

    public void SetSpeedUpParticlesEnabled(bool value)
    {
        if (speedUpParticles is null) return;
        speedUpShown = value;
        speedUpParticles.GameObject.SetActive(value);
        SetEffect(speedUpParticles, value);
        // A hidden effect does not age its sparkles; drop them so it counts as stopped.
        if (!value) speedUpParticles.Clear();
    }

    static void SetEffect(ParticleEffect? effect, bool value)
    {
        if (effect is null) return;
        if (value) effect.Play();
        else effect.Stop();
    }

    public void SetShadowsActive(bool value) => shadow?.SetActive(value);

    // The art faces left; mirroring keeps the other axes as authored. Asked every frame, it writes only a turn:
    // a write would have every part's matrix built again. Off screen the turn waits until the animal may be seen.
    public void LookLeft() => Face(false, MayBeSeen);

    // No caller: walking picks the facing through Face; kept beside LookLeft.
    public void LookRight() => Face(true, MayBeSeen);

    void Face(bool right, bool seen)
    {
        facingRight = right;
        if (seen) ApplyFacing();
        else facingOwed = true;
    }

    void ApplyFacing()
    {
        facingOwed = false;
        var s = Transform.LocalScale;
        float x = facingRight ? -MathF.Abs(s.X) : MathF.Abs(s.X);
        if (s.X != x) Transform.LocalScale = s with { X = x };
    }

    // Whether the plot's cull group showed the animal the last frame drawn; when it comes into view it has the
    // facing caught up before the animal is drawn.
    bool MayBeSeen => watch.MayBeSeen(Transform, catchUpFacing ??= CatchUpFacing);

    void CatchUpFacing()
    {
        if (facingOwed) ApplyFacing();
    }

    void ICullGroupMember.CullGroupChanged() => watch.Forget();

    // The walk's position: the transform's, unless it owes it.
    Vector3 LocalPositionNow => positionOwed ? walkPosition : Transform.LocalPosition;

    void SetLocalPosition(Vector3 p, bool seen)
    {
        if (seen)
        {
            positionOwed = false;
            Transform.LocalPosition = p;
            return;
        }
        walkPosition = p;
        if (positionOwed) return;
        positionOwed = true;
        Transform.OwePosition(this);
    }

    void IOwedPosition.WriteOwedPosition(Transform transform)
    {
        positionOwed = false;
        Transform.LocalPosition = walkPosition;
    }

    void IOwedPosition.OwedPositionOverwritten(Transform transform) => positionOwed = false;

    public void PlayAnimation(string clipName, float normalizedClipTime = 0f)
    {
        if (isAnimationActive) return;
        isAnimationActive = true;
        animation.Play(clipName, normalizedClipTime > 0f ? normalizedClipTime : 0f);
    }

    public bool WaitForAnimationFinished(string clipName) => !animation.IsPlaying(clipName);

    public void UpdateGadgets()
    {
        if (gadgets is null) return;
        int reset = FarmComponent?.Farm?.ResetLevel ?? 0;
        for (int i = 0; i < 3 && i < gadgets.Length; i++) gadgets[i]?.SetActive(reset > i);
    }

    public void DisableAllGadgets()
    {
        if (gadgets is null) return;
        for (int i = 0; i < gadgets.Length; i++) gadgets[i]?.SetActive(false);
    }

    public void StartShowNewAnimalOnFarm() => StartCoroutine(ShowNewAnimalOnFarm());

    IEnumerator ShowNewAnimalOnFarm()
    {
        SetParticlesAfterJumpEnabled(true);
        SetParticlesOnCarEnabled(false);
        SetShadowsActive(true);
        yield return new WaitForSeconds(1f);
        SetAnimationEnabled(true);
        SetParticlesAfterJumpEnabled(false);
        Enabled = true;
    }
}
