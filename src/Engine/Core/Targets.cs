using System.Numerics;

namespace ManureManor.Engine.Core;

/// <summary>A component with a tint colour (sprites, images, labels): what colour and fade tweens drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
    GameObject GameObject { get; }
}

/// <summary>A component with an alpha of its own (canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
    GameObject GameObject { get; }
}

/// <summary>A UI rect's position relative to its anchors, in reference pixels.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
    GameObject GameObject { get; }
}
