namespace ManureManor.Engine;

/// <summary>Where a canvas draws: over the screen, or as a flat panel in the world.</summary>
public enum RenderMode
{
    /// <summary>Laid out on the screen in reference units and drawn over the world.</summary>
    ScreenSpaceOverlay,
    /// <summary>Rect units mapped through the canvas object's transform into the world.</summary>
    WorldSpace,
}
