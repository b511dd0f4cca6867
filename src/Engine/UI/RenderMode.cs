namespace ManureManor.Engine.UI;

/// <summary>Where a canvas draws: over the screen, on a plane in front of the camera, or as a flat panel in the world.</summary>
public enum RenderMode
{
    /// <summary>Laid out on the screen in reference units and drawn over the world.</summary>
    ScreenSpaceOverlay,
    /// <summary>Laid out like an overlay but placed in the world in front of the camera, so its controls have
    /// world positions the camera maps back to the screen; drawn with the world by sorting layer and order.</summary>
    ScreenSpaceCamera,
    /// <summary>Rect units mapped through the canvas object's transform into the world; drawn with the world.</summary>
    WorldSpace,
}
