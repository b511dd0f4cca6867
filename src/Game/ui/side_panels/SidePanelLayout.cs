namespace ManureManor.Game.UI.SidePanels;

/// <summary>
/// Where the two panels beside the portrait game go in a window: each margin takes a panel once it is wide
/// enough for one to be read, standing beside the game and as tall as it, never wider than a panel needs.
/// Everything is in the interface's reference units, with the window's bottom left as origin.
/// </summary>
public readonly record struct SidePanelLayout(bool Shown, Rect Left, Rect Right)
{
    /// <summary>Room between a panel and the game, and between a panel and the window's edges.</summary>
    public const float Gap = 36f;
    /// <summary>The narrowest panel whose rows still read: below it the margins keep the backdrop.</summary>
    public const float MinWidth = 900f;
    /// <summary>The widest a panel grows; a wider margin shows the backdrop beyond it.</summary>
    public const float MaxWidth = 1300f;

    /// <summary>
    /// The panels for a window (<paramref name="window"/>, in screen pixels around a screen of
    /// <paramref name="screenWidth"/> × <paramref name="screenHeight"/>) at <paramref name="scale"/> pixels per unit.
    /// </summary>
    public static SidePanelLayout For(Rect window, int screenWidth, int screenHeight, float scale)
    {
        if (scale <= 0) return default;
        float leftMargin = -window.X / scale, rightMargin = (window.XMax - screenWidth) / scale;
        float width = MathF.Min(MathF.Min(leftMargin, rightMargin) - 2 * Gap, MaxWidth);
        if (width < MinWidth) return default;
        float bottom = -window.Y / scale + Gap, height = screenHeight / scale - 2 * Gap;
        float screenRight = leftMargin + screenWidth / scale;
        return new SidePanelLayout(true,
            new Rect(leftMargin - Gap - width, bottom, width, height),
            new Rect(screenRight + Gap, bottom, width, height));
    }
}
