/*
 * Moves a pooled truck each frame and chooses how much of its load is drawn. WarehouseCarsCreator
 * sets the speed and load and clears GoalAchieved at each spawn, since a reused truck still holds
 * its last trip's values. Update then advances X and runs the speed-up particles, while the
 * creator watches the position, raises the payment event and parks the truck.
 */
using ManureManor.Engine.Graphics.Particles;

namespace ManureManor.Game.World;

/// <summary>One truck: drives right along the road with its load, shown as one to three load pictures.</summary>
public sealed class WarehouseCarComponent : Component, ITruckLoad
{
    // The single-precision thresholds, widened exactly as the float literals are.
    static readonly double secondPictureRatio = (double)0.33f;
    static readonly double thirdPictureRatio = (double)0.66f;

    public ParticleEffect? speedUpParticles;
    public SpriteRenderer[] fertilizerSpriteRenderers = Array.Empty<SpriteRenderer>();
    public SpriteRenderer carSpriteRenderer = null!;

    public SpriteRenderer CarSpriteRenderer => carSpriteRenderer;
    public float Speed { get; set; }
    public double FertilizerCount { get; set; }
    public bool GoalAchieved { get; set; }

    public double FertilizerCountWithBonus => GameController.Instance!.GetDeliveryPayment(FertilizerCount);

    protected override void Update()
    {
        var creator = WarehouseCarsCreator.Instance;
        float tap = creator?.CarsTapSpeedMultiplier ?? 1f;
        var p = Transform.Position;
        // Both multipliers are read every frame, so a tap also speeds up trucks already on the
        // road.
        p.X += Speed * tap * GameController.Instance!.DiarrheaSpeedMultiplier * Time.DeltaTime;
        Transform.Position = p;
        // The state checks keep Play and Stop from being called again each frame.
        if (tap > 1f) { if (speedUpParticles is { IsPlaying: false }) SetSpeedUpParticlesEnabled(true); }
        else if (speedUpParticles is { IsStopped: false }) SetSpeedUpParticlesEnabled(false);
    }

    public void SetSpeedUpParticlesEnabled(bool value)
    {
        if (speedUpParticles is null) return;
        if (value) speedUpParticles.Play();
        else speedUpParticles.Stop();
    }

    public void UpdateFertilizerSpriteRendererCount(double maxCapacity)
    {
        double ratio = FertilizerCount / maxCapacity;
        // Show all first: a reused truck may have pictures hidden by a smaller load.
        for (int i = 0; i < fertilizerSpriteRenderers.Length; i++) fertilizerSpriteRenderers[i].GameObject.SetActive(true);
        // A load of 50 from 100 gives 0.5, which keeps the second picture and hides the third.
        if (fertilizerSpriteRenderers.Length > 1 && ratio < secondPictureRatio) fertilizerSpriteRenderers[1].GameObject.SetActive(false);
        if (ratio < thirdPictureRatio)
            for (int i = 2; i < fertilizerSpriteRenderers.Length; i++) fertilizerSpriteRenderers[i].GameObject.SetActive(false);
    }
}
