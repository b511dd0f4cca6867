using System.Runtime.CompilerServices;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Follows the cull group above an object for a component that lets work for the picture wait while off screen:
/// whether it may be seen (the group looked up once and kept), and a catch-up call when the group comes into view,
/// before it is drawn. Kept in a field of the component, which implements <see cref="ICullGroupMember"/> by calling
/// <see cref="Forget"/>, and calls it again when it is disabled or destroyed.
/// </summary>
public struct CullGroupWatch
{
    CullGroup? group;
    bool known;
    Action<CullGroup>? onComingIntoView;

    /// <summary>Whether what is below <paramref name="t"/> may be on screen (see <see cref="CullGroup.MayBeSeen"/>);
    /// <paramref name="catchUp"/> runs whenever the group comes into view from now on.</summary>
    // Asked for every clip and animal every frame: the answer once known is a field or two away.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool MayBeSeen(Transform t, Action catchUp) => known ? group is null || group.SeenLastFrame : LookUp(t, catchUp);

    bool LookUp(Transform t, Action catchUp)
    {
        known = true;
        group = CullGroup.Of(t);
        if (group is null) return true;
        group.ComingIntoView += onComingIntoView ??= _ => catchUp();
        return group.SeenLastFrame;
    }

    /// <summary>Lets go of the group; the next question looks it up again.</summary>
    public void Forget()
    {
        if (group is not null && onComingIntoView is not null) group.ComingIntoView -= onComingIntoView;
        group = null;
        known = false;
    }
}
