namespace ManureManor.Engine.Graphics;

/// <summary>
/// A component that files itself under its object's <see cref="CullGroup"/> (see <see cref="CullGroup.Of"/>) and
/// must hear when that may have changed: its object was re-parented, or a group above it was enabled or disabled.
/// </summary>
public interface ICullGroupMember
{
    /// <summary>Called during the change; look the group up again later, not here.</summary>
    void CullGroupChanged();
}
