/*
 * Builds and caches one prefab per animal Guid. For hands the prefab a callback to Assemble, which
 * looks up the kind's look, derives its rig and creates the sprites from back to front. Each
 * sprite goes through the local function Part, which also records its renderer and draw order for
 * the LaneSorter added at the end. The limbs are handed to AnimalParts, and the gadgets, shadow,
 * clips and effects to AnimalComponent. The sprites must be in SpriteLibrary before Assemble runs.
 */
using ManureManor.Engine.Animation;
using L = ManureManor.Game.Authoring.World.WorldLayers;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The animal template of each kind: the shared body plan assembled from the kind's parts, with its clips,
/// shadow, effects and the three reset gadgets; special kinds add a crown and a glow.
/// </summary>
public static class AnimalTemplates
{
    static readonly Dictionary<string, Prefab> templates = new(StringComparer.Ordinal);

    public static Prefab For(AnimalData data)
    {
        // The Guid alone is the key, so a later call with the same Guid gets the first prefab even
        // if the name or special flag differs.
        if (!templates.TryGetValue(data.Guid, out var prefab))
            templates[data.Guid] = prefab = new Prefab("Animal " + data.AnimalName, root => Assemble(root, data));
        return prefab;
    }

    static void Assemble(GameObject root, AnimalData data)
    {
        var look = AnimalLooks.For(data.AnimalName, data.IsSpecialAnimal);
        var rig = AnimalRig.For(look);
        string key = WorldArt.AnimalKey(data.AnimalName);
        var drawables = new List<WorldDrawable>();
        var orders = new List<int>();
        // Adds to both lists together, so drawables[i] and orders[i] always describe the same
        // sprite. The position is local to the parent, which is why gadget offsets are measured
        // from the head or body and not from the feet.
        SpriteRenderer Part(GameObject parent, string name, string sprite, Vector2 at, int order)
        {
            var r = Build.SpriteChild(parent, name, sprite, L.Actors, at.X, at.Y);
            drawables.Add(r);
            orders.Add(order);
            return r;
        }

        var shadow = Part(root, "Shadow", CommonArt.Shadow, Vector2.Zero, 0).GameObject;
        // A body 1.3 units wide keeps the shadow at its drawn width; one of 0.65 halves it. The
        // height stays the same.
        shadow.Transform.LocalScale = new Vector3(look.BodyWidth / 1.3f, 1f, 1f);
        if (look.Special)
        {
            var glow = Part(root, "Glow", CommonArt.Glow, new Vector2(0, rig.BodyCenter.Y), 1);
            glow.Transform.LocalScale = new Vector3(0.9f + look.BodyWidth * 0.3f);
        }
        var parts = root.AddComponent<AnimalParts>();
        var legs = new List<Transform>();
        bool hasLegs = look.LegLength > 0.01f && rig.Hips.Length > 0;
        // Two hips give one back leg and one near leg, four give two of each; the near loop
        // carries on from this index.
        int nearFrom = rig.Hips.Length / 2;
        if (hasLegs)
            for (int i = 0; i < nearFrom; i++) legs.Add(Part(root, "LegBack" + i, AnimalPainter.SpriteName(key, "legback"), rig.Hips[i], 2).Transform);
        if (look.Tail != TailShape.None) parts.Tail = Part(root, "Tail", AnimalPainter.SpriteName(key, "tail"), rig.TailJoint, 3).Transform;
        parts.Body = Part(root, "Body", AnimalPainter.SpriteName(key, "body"), rig.BodyCenter, 4).Transform;
        if (hasLegs)
            for (int i = nearFrom; i < rig.Hips.Length; i++) legs.Add(Part(root, "Leg" + i, AnimalPainter.SpriteName(key, "leg"), rig.Hips[i], 5).Transform);
        if (look.Wings) parts.Wing = Part(root, "Wing", AnimalPainter.SpriteName(key, "wing"), rig.WingJoint, 6).Transform;
        GameObject? head = null;
        // A kind without a head sprite is still built: head stays null, and the hat, scarf and
        // crown attach to the body instead.
        if (SpriteLibrary.Contains(AnimalPainter.SpriteName(key, "head")))
        {
            head = Part(root, "Head", AnimalPainter.SpriteName(key, "head"), rig.NeckJoint, 7).GameObject;
            parts.Head = head.Transform;
        }
        parts.Legs = legs.ToArray();
        parts.Swims = look.Plan == BodyPlan.Fish;
        // Takes no arguments, so it has to come after the limb references and Swims are filled in.
        parts.CaptureRest();

        // Reset gadgets: a hat, a scarf and a medal, in that order.
        var hatParent = head ?? parts.Body.GameObject;
        var hatAt = head is not null ? rig.HeadTop : new Vector2(0, look.BodyHeight * 0.45f);
        var hat = Part(hatParent, "Hat", CommonArt.Hat, hatAt, 9).GameObject;
        // The head's origin is the neck joint, so a small offset puts the scarf at the neck.
        // Without a head it moves to the front of the body.
        var scarf = Part(head ?? parts.Body.GameObject, "Scarf", CommonArt.Scarf, head is not null ? new Vector2(-0.02f, -0.05f) : new Vector2(-look.BodyWidth * 0.3f, 0), 8).GameObject;
        var medal = Part(parts.Body.GameObject, "Medal", CommonArt.Medal, new Vector2(-look.BodyWidth * 0.25f, -look.BodyHeight * 0.05f), 8).GameObject;
        if (look.Special)
        {
            // Shifted up and right of the hat's spot and drawn above it at order 10, so both can
            // show together.
            var crownAt = head is not null ? rig.HeadTop + new Vector2(0.12f, 0.12f) : new Vector2(0.1f, look.BodyHeight * 0.5f);
            Part(hatParent, "Crown", CommonArt.Crown, crownAt, 10);
        }

        var animal = root.AddComponent<AnimalComponent>();
        animal.gadgets = new GameObject?[] { hat, scarf, medal };
        animal.shadow = shadow;
        animal.animation = root.AddComponent<ClipPlayer>();
        AnimalClips.AddTo(animal.animation);
        // Body centre plus 0.4 of the height lies just below the top of the back, which is at 0.5.
        animal.speedUpParticles = Effects.SpeedUp(root, rig.BodyCenter.Y + look.BodyHeight * 0.4f);
        animal.particlesAfterJump = Effects.Dust(root);
        animal.particlesOnCar = Effects.Sparkles(root, rig.BodyCenter.Y);
        // A second emitter, separate from particlesOnCar, so setting PlayOnEnable here leaves that
        // one waiting.
        if (look.Special) Effects.Sparkles(root, rig.BodyCenter.Y).PlayOnEnable = true;
        var sorter = root.AddComponent<LaneSorter>();
        // Copies the lists, so a sprite made through Part after this point would be missing from
        // the sorter.
        sorter.Parts = drawables.ToArray();
        sorter.PartOrders = orders.ToArray();
    }
}
