using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>Tints a button multiplies into its image per state.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
