using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>Sprites a button shows per state; a missing one keeps the image's normal sprite.</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? SelectedSprite, Sprite? DisabledSprite);
