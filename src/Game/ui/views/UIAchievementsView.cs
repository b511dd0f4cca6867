/*
 * Fills the tiles from the achievement table and the local profile's unlocks, pairing tile and row
 * by index. A request raised by the profile opens the view through the canvas controller, and
 * Refresh then works out pictures, locks, dates and the summary from the current unlocks, keeping
 * no state of its own. Dates and counts are written in the culture of the game's chosen language.
 */
using System.Globalization;
using ManureManor.Engine.Services;
using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The local profile's achievements screen: one tile per special animal, its picture in colour with the
/// unlock date once unlocked, greyed with a padlock until then.
/// </summary>
public sealed class UIAchievementsView : UIProfileScreenView
{
    /// <summary>One tile per row of the achievement table, in its order.</summary>
    public sealed class Tile
    {
        public Image Icon = null!;
        public Image LockIcon = null!;
        public Label Name = null!, Date = null!;
    }

    public Tile[] Tiles = [];
    public Label SummaryText = null!;

    protected override void Hook(LocalGameServices profile, bool on)
    {
        // Both branches must name the same method: removal finds the subscription by an equal
        // delegate, so a separate lambda in each would leave the first one attached.
        if (on) profile.AchievementsScreenRequested += Open;
        else profile.AchievementsScreenRequested -= Open;
    }

    void Open() => CanvasController.Instance?.ChangeViewTo<UIAchievementsView>();

    public override void Refresh()
    {
        var rows = GameServicesController.AnimalAchievements;
        // Null under any other game service, and then each tile is drawn locked.
        var unlocked = (Platform.GameServices as LocalGameServices)?.Unlocked;
        var culture = CultureFor(Localization.Language);
        int count = 0;
        for (int i = 0; i < Tiles.Length && i < rows.Length; i++)
        {
            var t = Tiles[i];
            var data = FarmsController.Instance?.GetAnimalDataByGuid(rows[i].AnimalGuid);
            // Without animal data the tile keeps its earlier picture and name, while lock and date
            // are still set below.
            if (data is not null)
            {
                t.Icon.Sprite = AnimalIcons.Get(data);
                t.Name.Text = LocalizationController.LocalizedAnimalName(data.AnimalName);
            }
            bool open = unlocked is not null && unlocked.ContainsKey(rows[i].AchievementId);
            t.Icon.Material = open ? UIMaterial.Default : UIMaterial.Greyscale;
            t.Icon.Color = open ? Engine.Core.Color.White : new Engine.Core.Color(1, 1, 1, 0.55f);
            t.LockIcon.GameObject.SetActive(!open);
            t.Date.Text = open ? unlocked![rows[i].AchievementId].ToLocalTime().ToString("d", culture) : Localization.Get("AchievementsView_Locked");
            if (open) count++;
        }
        SummaryText.Text = string.Format(culture, Localization.Get("AchievementsView_Summary"), count, rows.Length);
    }

    internal static CultureInfo CultureFor(string language)
    {
        // A language name the runtime rejects falls back to invariant formatting, so Refresh still
        // completes.
        try { return CultureInfo.GetCultureInfo(language); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }
}
