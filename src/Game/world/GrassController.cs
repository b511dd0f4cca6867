/*
 * Fills a box area with randomly chosen tufts as the component wakes. The collider only measures
 * the area, so its bounds are read before it is disabled; without templates nothing is scattered,
 * but the collider is still turned off.
 */
using ManureManor.Engine.Physics;

namespace ManureManor.Game.World;

/// <summary>Scatters grass tufts over an area once, then turns the area's collider off so it never catches taps.</summary>
public sealed class GrassController : Component
{
    public BoxCollider randomGrassArea = null!;
    public Prefab[] GrassTemplates = Array.Empty<Prefab>();
    public int grassCount = 50;
    public float grassScale = 1f;

    protected override void Awake()
    {
        if (GrassTemplates.Length > 0)
        {
            var bounds = randomGrassArea.Bounds;
            var size = bounds.Size;
            var extents = bounds.Extents;
            for (int i = 0; i < grassCount; i++)
            {
                float r1 = Rng.Value, r2 = Rng.Value;
                // Shifts each random share to run from minus to plus the extent: size 10, extent 5
                // and a share of 0.2 give -3. The area's z becomes the tuft's local y.
                var point = new Vector2(size.X * r1 - extents.X, size.Z * r2 - extents.Z);
                var template = GrassTemplates[Rng.Range(0, GrassTemplates.Length)];
                var tuft = template.Instantiate(randomGrassArea.Transform, new Vector3(point.X, point.Y, 0f));
                tuft.Transform.LocalScale = new Vector3(grassScale);
            }
        }
        randomGrassArea.Enabled = false;
    }
}
