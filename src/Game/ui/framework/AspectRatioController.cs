namespace ManureManor.Game.UI.Framework;

/// <summary>Device shape questions; no desktop window has a notch, and none is a tablet.</summary>
public sealed class AspectRatioController : Component
{
    static AspectRatioController? instance;

    public static AspectRatioController? Instance => InstanceAccessor.Get(ref instance);

    public bool IsIphoneWithNotch() => false;
    // No caller: nothing lays out for a tablet on the desktop; kept beside IsIphoneWithNotch.
    public bool IsIpad() => false;
}
