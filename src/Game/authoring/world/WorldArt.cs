using System.Diagnostics;
using ManureManor.Game.Authoring.Scenes;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Paints the whole world once per process onto the world atlas: plots, line, top strip, vehicles, farmer,
/// poop skins and every animal kind of the rosters. Later calls only add what is missing.
/// </summary>
public static class WorldArt
{
    static readonly HashSet<AnimalTranslationType> drawnKinds = new();
    static readonly HashSet<string> drawnSkins = new(StringComparer.Ordinal);
    static readonly object gate = new();
    static bool baseDrawn;
    // Painted on a worker and not yet in the sprite library: only the main thread registers.
    static readonly List<SpriteAtlas> unregistered = new();
    static readonly List<string> unlogged = new();
    static Task? prepared;

    /// <summary>Tests clear the sprite library; paint again when our sprites went missing.</summary>
    static void ForgetIfCleared()
    {
        if (!baseDrawn || SpriteLibrary.Contains(PoopArt.Default)) return;
        baseDrawn = false;
        drawnKinds.Clear();
        drawnSkins.Clear();
    }

    static SpriteAtlas Built(SpriteAtlas atlas, bool registered)
    {
        if (!registered) unregistered.Add(atlas);
        return atlas;
    }

    public static string AnimalKey(AnimalTranslationType kind) => kind.ToString();

    /// <summary>
    /// Paints on a worker once <paramref name="after"/> is done, with the kinds and skins <paramref name="inputs"/>
    /// gives there; <see cref="EnsureBuilt"/> waits for it and registers the sprites on its own thread.
    /// </summary>
    public static Task Prepare(Func<(IReadOnlyList<AnimalData> Kinds, IReadOnlyList<DailyPoopData> Skins)> inputs, Task after)
    {
        lock (gate)
        {
            ForgetIfCleared();
            return prepared = after.ContinueWith(_ =>
            {
                var (kinds, skins) = inputs();
                lock (gate) Paint(kinds, skins, register: false);
            }, TaskScheduler.Default);
        }
    }

    public static void EnsureBuilt(IEnumerable<AnimalData> kinds, IReadOnlyList<DailyPoopData> skins)
    {
        HeldPainting.Release();
        Task? ahead;
        lock (gate) { ahead = prepared; prepared = null; }
        ahead?.GetAwaiter().GetResult();
        lock (gate)
        {
            foreach (var atlas in unregistered)
                foreach (var s in atlas.Sprites) SpriteLibrary.Register(s);
            unregistered.Clear();
            foreach (var line in unlogged) Log.Message(line);
            unlogged.Clear();
            Paint(kinds, skins, register: true);
        }
    }

    static void Paint(IEnumerable<AnimalData> kinds, IReadOnlyList<DailyPoopData> skins, bool register)
    {
        // A worker must not look at the sprite library: it belongs to the main thread.
        if (register) ForgetIfCleared();
        var sheet = new ArtSheet();
        // The interface's icons go on their own page so the world's sprites share one.
        var icons = new ArtSheet();
        var newSkins = new List<DailyPoopData>();
        foreach (var s in skins) if (drawnSkins.Add(s.Guid)) newSkins.Add(s);
        if (!baseDrawn)
        {
            CommonArt.Add(sheet);
            PlotArt.Add(sheet);
            LineArt.Add(sheet);
            TopArt.Add(sheet);
            VehicleArt.Add(sheet);
            FarmerArt.Add(sheet);
            PoopArt.Add(sheet, newSkins);
        }
        else if (newSkins.Count > 0) PoopArt.AddDaily(sheet, newSkins);
        PoopArt.AddIcons(icons, newSkins);
        foreach (var kind in kinds)
        {
            if (!drawnKinds.Add(kind.AnimalName)) continue;
            var key = AnimalKey(kind.AnimalName);
            AnimalPainter.AddParts(sheet, key, AnimalLooks.For(kind.AnimalName, false));
            AnimalPainter.AddIcon(icons, key, AnimalLooks.For(kind.AnimalName, kind.IsSpecialAnimal));
        }
        if (sheet.Count + icons.Count == 0) return;
        var clock = Stopwatch.StartNew();
        int pages = 0;
        if (sheet.Count > 0) pages += Built(sheet.Build(baseDrawn ? "world-extra" : "world", register: register), register).Pages.Count;
        if (icons.Count > 0) pages += Built(icons.Build("animal-icons", 2048, register), register).Pages.Count;
        baseDrawn = true;
        string line = $"[WORLD ART] {sheet.Count + icons.Count} sprites on {pages} page(s) in {clock.ElapsedMilliseconds} ms";
        if (register) Log.Message(line);
        else unlogged.Add(line);
    }
}
