/*
 * Compares two fingerprints of the shared, static SpriteLibrary: one taken after
 * GameBoot.PrepareAssets has run ahead of TakeAllArt, the other after TakeAllArt alone. The
 * library is emptied before, between and after the two passes, so neither starts from the other's
 * sprites and nothing painted here stays for later tests.
 */
using System.Security.Cryptography;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Game;
using ManureManor.Game.Authoring.Scenes;
using ManureManor.Game.Authoring.UI;
using ManureManor.Game.Authoring.World;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Tests.World;

/// <summary>The window paints the art on a worker while it opens; what it gets must not depend on that.</summary>
public sealed class ArtPreparedAheadTests : IDisposable
{
    public ArtPreparedAheadTests()
    {
        Log.ToConsole = false;
        SpriteLibrary.Clear();
    }

    public void Dispose() => SpriteLibrary.Clear();

    static void TakeAllArt()
    {
        LoadingArt.EnsureBuilt();
        LevelWorld.PaintArt(GameContent.Shipped);
        UiArt.Build();
    }

    /// <summary>Every sprite's place and pivot, and every page's pixels.</summary>
    static List<string> Fingerprint()
    {
        var lines = new List<string>();
        var pages = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Ordinal order keeps the lines independent of the order in which sprites were registered,
        // which may differ between the two passes.
        foreach (var name in SpriteLibrary.Names.Order(StringComparer.Ordinal))
        {
            var s = SpriteLibrary.Get(name);
            lines.Add($"{name} {s.Texture.Name} {s.Rect} {s.Pivot} {s.PixelsPerUnit}");
            // Sprites can share a page, so its pixels are hashed only at the first sprite that
            // names it.
            if (!pages.ContainsKey(s.Texture.Name))
                pages[s.Texture.Name] = $"{s.Texture.Width}x{s.Texture.Height} {Convert.ToHexString(SHA256.HashData(s.Texture.Pixels))}";
        }
        foreach (var (name, page) in pages) lines.Add(name + " " + page);
        return lines;
    }

    [Fact]
    public void ArtPaintedOnAWorkerIsTheArtPaintedInPlace()
    {
        GameBoot.PrepareAssets();
        TakeAllArt();
        var ahead = Fingerprint();

        SpriteLibrary.Clear();
        TakeAllArt();
        var inPlace = Fingerprint();

        // Two empty fingerprints would also be equal, so the count, sprite lines plus page lines,
        // must show that art was really painted.
        Assert.True(ahead.Count > 400, $"only {ahead.Count} sprites and pages");
        Assert.Equal(inPlace, ahead);
    }
}
