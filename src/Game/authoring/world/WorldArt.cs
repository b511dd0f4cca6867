using System.Diagnostics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Game.Data;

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

    public static string AnimalKey(AnimalTranslationType kind) => kind.ToString();

    public static void EnsureBuilt(IEnumerable<AnimalData> kinds, IReadOnlyList<DailyPoopData> skins)
    {
        lock (gate)
        {
            // Tests clear the sprite library; paint again when our sprites went missing.
            if (baseDrawn && !SpriteLibrary.Contains(PoopArt.Default))
            {
                baseDrawn = false;
                drawnKinds.Clear();
                drawnSkins.Clear();
            }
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
            if (sheet.Count > 0) pages += sheet.Build(baseDrawn ? "world-extra" : "world").Pages.Count;
            if (icons.Count > 0) pages += icons.Build("animal-icons", 2048).Pages.Count;
            baseDrawn = true;
            Log.Message($"[WORLD ART] {sheet.Count + icons.Count} sprites on {pages} page(s) in {clock.ElapsedMilliseconds} ms");
        }
    }
}
