namespace ManureManor.Game.World;

/// <summary>
/// Where the poop skins come from: the skin list and, from the daily rewards when they run, which skin is
/// chosen and which are unlocked. Without daily rewards the first skin is used and none can be picked.
/// </summary>
public static class DailyPoopSkins
{
    public static DailyPoopDataRepository? Repository { get; set; }
    public static Func<string?>? SelectedGuidSource { get; set; }
    public static Func<string, bool>? UnlockedCheck { get; set; }

    public static string? SelectedGuid() => SelectedGuidSource?.Invoke();

    public static string? FirstGuid()
    {
        var data = Repository?.Data;
        return data is { Count: > 0 } ? data[0].Guid : null;
    }

    public static DailyPoopData? Find(string? guid)
    {
        var data = Repository?.Data;
        if (data is null || guid is null) return null;
        for (int i = 0; i < data.Count; i++) if (data[i].Guid == guid) return data[i];
        return null;
    }

    /// <summary>Sprite name prefix of the daily skins on the world atlas.</summary>
    public const string SpritePrefix = "poop/daily/";

    /// <summary>The picture drawn on poop piles for a skin.</summary>
    public static Sprite? PoopSkin(DailyPoopData data) => SpriteLibrary.TryGet(SpritePrefix + data.Guid, out var s) ? s : null;

    /// <summary>Sprite name prefix of the skins' larger pictures for the interface.</summary>
    public const string IconPrefix = "poop-icon/";

    /// <summary>The picture of a skin in lists and views; the pile itself when no larger one was painted.</summary>
    public static Sprite? PoopIcon(DailyPoopData data) =>
        SpriteLibrary.TryGet(IconPrefix + data.Guid, out var s) ? s : PoopSkin(data);

    public static bool IsUnlocked(string guid) => UnlockedCheck?.Invoke(guid) ?? false;
}
