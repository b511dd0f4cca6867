using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Base of everything the world pass draws (sprites, particles). A drawable is in the pass's registry
/// from OnEnable to OnDisable; subclasses that override those must call the base.
/// </summary>
public abstract class WorldDrawable : Component
{
    internal int RegistryIndex = -1;
    internal long RegistrationSequence;
    /// <summary>The cull group whose member list holds this drawable; null while it is in the open list.</summary>
    internal CullGroup? Bucket;
    internal bool Stale;
    CullGroup? group;

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); unknown names draw on "Default".</summary>
    public string SortingLayer { get; set; } = SortingLayers.DefaultName;
    /// <summary>Order within the layer; higher draws later (in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// A group to be culled with though it is not above this object (something passing through an area, such as
    /// poop riding a line); null follows the hierarchy. While that group is disabled the drawable is culled alone.
    /// </summary>
    public CullGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group = value;
            CullGroupChanged();
        }
    }

    protected override void OnEnable() => WorldRenderSystem.For(Runtime.Current).Add(this);
    protected override void OnDisable() => Runtime.Current.FindSystem<WorldRenderSystem>()?.Remove(this);

    /// <summary>Its object's cull group may have changed (re-parented, or a group came or went above it).</summary>
    internal virtual void CullGroupChanged()
    {
        if (RegistryIndex >= 0 && !Stale) Runtime.Current.FindSystem<WorldRenderSystem>()?.MarkStale(this);
    }

    /// <summary>Computes this frame's screen geometry; false when nothing of it is visible.</summary>
    internal abstract bool Prepare(in WorldView view);
    /// <summary>Adds the geometry computed by <see cref="Prepare"/> to the list.</summary>
    internal abstract void Emit(RenderList list);
}
