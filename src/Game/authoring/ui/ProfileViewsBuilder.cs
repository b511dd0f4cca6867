/*
 * Builds the achievements and leaderboard popups on PopupFrame, at the same sort order as the
 * options popup. BuildAchievements sizes its grid and panel from the number of animal
 * achievements, while BuildLeaderboard lays out a fixed number of rows. Both fill an array on the
 * view with the widgets of each cell, leaving the names, dates and counts empty for the view to
 * set.
 */
using ManureManor.Game.Services;
using ManureManor.Game.UI.Views;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The local profile's two screens: the achievements grid and the leaderboard.</summary>
public static class ProfileViewsBuilder
{
    /// <summary>
    /// Five tiles of 188 make a grid 940 wide, which leaves 20 units on either side of the 980-wide
    /// panel; another column needs narrower tiles.
    /// </summary>
    const int Columns = 5;
    // As wide as the panel allows, so names and dates stay readable in a small window.
    const float TileW = 188, TileH = 226;

    public static void BuildAchievements()
    {
        int count = GameServicesController.AnimalAchievements.Length;
        // Rounds up so that a last, partly filled row still gets its space: 11 achievements give
        // (11 + 4) / 5 = 3 rows, 10 give 2, and none gives 0.
        int rows = (count + Columns - 1) / Columns;
        // The 300 covers the 230 above the grid and 70 below it, so the panel grows by one tile
        // height with each row.
        var f = new PopupFrame<UIAchievementsView>("UIAchievementsView", Localization.Get("AchievementsView_Title"), new Vector2(980, 300 + rows * TileH));
        var v = f.View;
        v.CloseButton = f.Close;
        v.SummaryText = Label(f.P, "Summary", "", Top, new Vector2(0, -185), new Vector2(860, 60), 40, onArt: false);
        var grid = Rect(f.P, "Grid", Top, new Vector2(0, -230), new Vector2(Columns * TileW, rows * TileH), new Vector2(0.5f, 1));
        // One tile for each entry of AnimalAchievements, at the same index.
        v.Tiles = new UIAchievementsView.Tile[count];
        for (int i = 0; i < count; i++)
        {
            // The centre of tile i, counted from the grid's top left. Tile 7 is in column 2 of row
            // 1: x = 2 × 188 + 94 = 470 and y = -226 - 113 = -339. The whole-number division in i
            // / Columns is what keeps a row level.
            var pos = new Vector2((i % Columns) * TileW + TileW / 2, -(i / Columns) * TileH - TileH / 2);
            // The tile is 12 smaller than its cell each way, which makes the gap between
            // neighbours.
            var tile = Rect(grid.Transform, "Tile" + i, TopLeft, pos, new Vector2(TileW - 12, TileH - 12), Middle);
            var back = Image(tile, UiSprites.PanelInset, sliced: true);
            back.PreserveAspect = false;
            var t = new UIAchievementsView.Tile
            {
                Icon = Image(tile.Transform, "Icon", UiSprites.Paw, Top, new Vector2(0, -62), new Vector2(112, 112)),
                LockIcon = Image(tile.Transform, "Lock", UiSprites.Lock, Top, new Vector2(44, -96), new Vector2(52, 52)),
                Name = Label(tile.Transform, "Name", "", Bottom, new Vector2(0, 64), new Vector2(TileW - 12, 42), 34, onArt: false),
                Date = Label(tile.Transform, "Date", "", Bottom, new Vector2(0, 24), new Vector2(TileW - 12, 38), 32, onArt: false, color: UiPalette.Ink with { A = 0.7f }),
            };
            // Plain letters are narrower than bold: long names keep a readable size on one line.
            t.Name.Bold = false;
            t.Date.Bold = false;
            v.Tiles[i] = t;
        }
    }

    public static void BuildLeaderboard()
    {
        const int rows = 6;
        var f = new PopupFrame<UILeaderboardView>("UILeaderboardView", Localization.Get("LeaderboardView_Title"), new Vector2(940, 1320));
        var v = f.View;
        v.CloseButton = f.Close;
        Label(f.P, "Caption", Localization.Get("LeaderboardView_Explain"), Top, new Vector2(0, -205), new Vector2(840, 110), 38, onArt: false);
        var badge = Image(f.P, "Best", UiSprites.Badge, Top, new Vector2(0, -370), new Vector2(520, 170), sliced: true);
        badge.PreserveAspect = false;
        Image(badge.Transform, "Star", UiSprites.StarFull, Left, new Vector2(80, 4), new Vector2(110, 110));
        v.BestText = Label(badge.Transform, "Score", "0", Middle, new Vector2(50, 0), new Vector2(330, 130), 96, onArt: true);
        v.NowText = Label(f.P, "Now", "", Top, new Vector2(0, -490), new Vector2(840, 56), 36, onArt: false);
        v.Rows = new UILeaderboardView.Row[rows];
        for (int i = 0; i < rows; i++)
        {
            // Rows are 118 apart and 108 high; the sixth ends 1224 below the top of the 1320-high
            // panel, so a seventh would not fit.
            var row = Rect(f.P, "Row" + i, Top, new Vector2(0, -580 - i * 118), new Vector2(820, 108), Middle);
            var back = Image(row, UiSprites.PanelInset, sliced: true);
            back.PreserveAspect = false;
            // From the left of the 820-wide row, the plot takes 10 to 180, the icon 195 to 285,
            // the animal 300 to 600 and the count 690 to 810.
            v.Rows[i] = new UILeaderboardView.Row
            {
                Plot = Label(row.Transform, "Plot", "", Left, new Vector2(95, 0), new Vector2(170, 70), 36, onArt: false),
                Icon = Image(row.Transform, "Icon", UiSprites.Paw, Left, new Vector2(240, 0), new Vector2(90, 90)),
                Animal = Label(row.Transform, "Animal", "", Left, new Vector2(450, 0), new Vector2(300, 70), 36, onArt: false, align: TextAlignment.Left),
                Count = Label(row.Transform, "Count", "", Right, new Vector2(-70, 0), new Vector2(120, 70), 44, onArt: false),
            };
        }
        // This text lies over the first two rows, so it reads clearly only while those are hidden.
        v.EmptyText = Label(f.P, "Empty", Localization.Get("LeaderboardView_None"), Top, new Vector2(0, -640), new Vector2(760, 200), 40, onArt: false);
    }
}
