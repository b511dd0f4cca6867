using ManureManor.Game.Authoring.UI;

namespace ManureManor.Game.UI;

/// <summary>
/// The icon of an animal kind for the interface. The world's art draws the animals, so it installs
/// <see cref="Provider"/>; until it does, or for a kind it has no icon for, a named sprite
/// "animal-icon/{kind}" is looked up, and a plain paw stands in as the last resort.
/// </summary>
public static class AnimalIcons
{
    public static Func<AnimalData, Sprite?>? Provider { get; set; }

    public static Sprite Get(AnimalData data)
    {
        if (Provider?.Invoke(data) is { } fromWorld) return fromWorld;
        return SpriteLibrary.TryGet("animal-icon/" + data.AnimalName, out var named) ? named
            : SpriteLibrary.TryGet(UiSprites.Paw, out var paw) ? paw : SpriteLibrary.Placeholder;
    }
}
