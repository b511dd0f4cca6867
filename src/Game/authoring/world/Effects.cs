/*
 * Creates ready-tuned particle emitters as children of a given object. Make sets what they share:
 * position, sprite, the Fx layer and no automatic start. Each public method then adds its own
 * rates, sizes and colours, and may override those defaults. The sprites come from SpriteLibrary
 * under the CommonArt names, so that art must be registered first.
 */
using ManureManor.Engine.Graphics.Particles;
using L = ManureManor.Game.Authoring.World.WorldLayers;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The world's small particle effects: tap sparkles, landing dust, flies over a plot. Sparkles are flourishes
/// that calm motion leaves undrawn, so a new animal arrives with one soft burst of dust.
/// </summary>
public static class Effects
{
    /// <summary>
    /// PlayOnEnable is off here, so an emitter that should start by itself must have it set
    /// afterwards, as Flies does and as AnimalTemplates does for special animals.
    /// </summary>
    static ParticleEffect Make(GameObject parent, string name, string sprite, float y)
    {
        var go = Build.Child(parent, name, 0, y);
        var fx = go.AddComponent<ParticleEffect>();
        fx.Sprite = SpriteLibrary.Get(sprite);
        fx.SortingLayer = L.Fx;
        fx.PlayOnEnable = false;
        return fx;
    }

    public static ParticleEffect SpeedUp(GameObject parent, float y)
    {
        var fx = Make(parent, "SpeedUpFx", CommonArt.Sparkle, y);
        fx.RatePerSecond = 9f; fx.Lifetime = new Vector2(0.4f, 0.7f); fx.StartSpeed = new Vector2(0.6f, 1.2f);
        fx.ConeAngle = 70f; fx.StartSize = new Vector2(0.18f, 0.3f); fx.SizeOverLife = new Vector2(1f, 0.2f);
        fx.StartColor = WorldPalette.Gold; fx.EndColor = WorldPalette.White.WithAlpha(0f); fx.SpawnRadius = 0.4f;
        fx.Flourish = true;
        // The object starts inactive, so its user has to activate it before anything can show.
        fx.GameObject.SetActive(false);
        return fx;
    }

    public static ParticleEffect Dust(GameObject parent)
    {
        var fx = Make(parent, "JumpFx", CommonArt.Dust, 0.05f);
        // With a rate of zero, the particles come from the single burst of 10. Flourish is left
        // unset, so this effect is not among those that calm motion hides.
        fx.Looping = false; fx.Duration = 0.3f; fx.BurstCount = 10; fx.RatePerSecond = 0f;
        fx.Lifetime = new Vector2(0.4f, 0.7f); fx.StartSpeed = new Vector2(0.6f, 1.4f); fx.ConeAngle = 160f;
        fx.StartSize = new Vector2(0.25f, 0.4f); fx.SizeOverLife = new Vector2(1f, 1.8f); fx.StartColor = WorldPalette.White.WithAlpha(0.9f);
        fx.EndColor = WorldPalette.White.WithAlpha(0f);
        return fx;
    }

    public static ParticleEffect Sparkles(GameObject parent, float y)
    {
        var fx = Make(parent, "Sparkles", CommonArt.Sparkle, y);
        fx.RatePerSecond = 4f; fx.Lifetime = new Vector2(0.6f, 1.0f); fx.StartSpeed = new Vector2(0.2f, 0.5f);
        fx.ConeAngle = 180f; fx.SpawnRadius = 0.6f; fx.StartSize = new Vector2(0.15f, 0.25f); fx.SizeOverLife = new Vector2(1f, 0f);
        // The end colour is opaque; the sparkles vanish by shrinking to size 0, not by fading.
        fx.StartColor = WorldPalette.Gold; fx.EndColor = WorldPalette.White;
        fx.Flourish = true;
        return fx;
    }

    public static GameObject Flies(GameObject parent, Vector2 at)
    {
        var fx = Make(parent, "Flies", CommonArt.Fly, at.Y);
        // Make places the child by height alone, so the position is set again to include x.
        fx.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        // Three a second, living 1.2 to 2 seconds, keeps about 4 to 6 flies in the air.
        fx.PlayOnEnable = true; fx.RatePerSecond = 3f; fx.Lifetime = new Vector2(1.2f, 2f); fx.StartSpeed = new Vector2(0.2f, 0.5f);
        // Replaces the Fx layer from Make, so the flies sort among the props, at order 50.
        fx.ConeAngle = 180f; fx.SpawnRadius = 0.35f; fx.StartSize = new Vector2(0.16f, 0.22f); fx.SortingLayer = L.Props;
        fx.SortingOrder = 50;
        return fx.GameObject;
    }
}
