/*
 * Keeps the enabled box colliders in one list for ray casts to walk; each collider stores its own
 * slot, so it leaves without a search.
 */
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Physics;

/// <summary>The world's live colliders; created with the first collider enabled (<c>Runtime.GetSystem&lt;PhysicsSystem&gt;()</c>).</summary>
public sealed class PhysicsSystem : IFrameSystem
{
    readonly List<BoxCollider> colliders = new();

    public int Order => 0;
    public int Count => colliders.Count;
    internal List<BoxCollider> Colliders => colliders;

    public void OnFrame(FramePhase phase) { }

    internal static PhysicsSystem For(Runtime world) => world.GetSystem<PhysicsSystem>();

    internal void Add(BoxCollider c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Remove(BoxCollider c)
    {
        int i = c.RegistryIndex;
        // The slot must hold this very collider, or another one would be dropped in its place.
        if (i < 0 || i >= colliders.Count || colliders[i] != c) return;
        int last = colliders.Count - 1;
        // Removing slot 1 of 4 moves slot 3's collider there and renumbers it, so list order isn't
        // registration order.
        if (i != last) { colliders[i] = colliders[last]; colliders[i].RegistryIndex = i; }
        colliders.RemoveAt(last);
        c.RegistryIndex = -1;
    }
}
