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
    /// <summary>The next keeping drawable on the same transform (<see cref="Transform.Drawn"/>).</summary>
    internal WorldDrawable? NextOnTransform;
    /// <summary>Its place in its group's <see cref="KeptSpan"/>; −1 while not drawn.</summary>
    internal int KeptSlot = -1;
    /// <summary>In its group's <see cref="CullGroup.ChangedMembers"/>.</summary>
    internal bool Queued;
    CullGroup? group;
    string sortingLayer = SortingLayers.DefaultName;
    int sortingOrder;
    int layerRank, layerVersion = -1;

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); unknown names draw on "Default".</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer == value) return;
            sortingLayer = value;
            layerVersion = -1;
            Changed();
        }
    }

    /// <summary>Order within the layer; higher draws later (in front).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            Changed();
        }
    }

    /// <summary>The rank of <see cref="SortingLayer"/>, looked up once per name and layer list.</summary>
    internal int LayerRank
    {
        get
        {
            if (layerVersion != SortingLayers.Version)
            {
                layerRank = SortingLayers.IndexOf(sortingLayer);
                layerVersion = SortingLayers.Version;
            }
            return layerRank;
        }
    }

    /// <summary>Whether what <see cref="Prepare"/> gives may be kept while neither the drawable nor its transform changes.</summary>
    // A field, not a virtual: every move of a drawn transform asks it.
    internal readonly bool Keeps;

    private protected WorldDrawable(bool keeps = false) => Keeps = keeps;

    /// <summary>The world point its depth is sorted by.</summary>
    internal virtual System.Numerics.Vector3 SortPosition => Transform.Position;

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

    /// <summary>Something drawn changed: what its group kept of it no longer holds.</summary>
    private protected void Changed()
    {
        // A busy group prepares all its members anyway.
        if (Queued || Bucket is not { BusyFrames: 0 } group || !Keeps) return;
        Queued = true;
        group.ChangedMembers.Add(this);
    }

    /// <summary>Their transform (or one above it) moved.</summary>
    internal static void Moved(WorldDrawable first)
    {
        for (var d = first; d is not null; d = d.NextOnTransform) d.Changed();
    }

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
