namespace ManureManor.Engine;

/// <summary>Sprites a button shows per state; a missing one keeps the image's normal sprite.</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? SelectedSprite, Sprite? DisabledSprite);
