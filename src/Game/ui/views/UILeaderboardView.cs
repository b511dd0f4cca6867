/*
 * Opens when the local game services ask for the leaderboard, and fills its texts and a fixed set
 * of rows from FarmsController. Hook ties Open to that request, and Refresh rebuilds everything
 * from the current farms, so no state is kept between calls.
 */
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The local profile's leaderboard: the best score posted, today's score, and the plots that make it
/// (those reset three times or more, with their animals).
/// </summary>
public sealed class UILeaderboardView : ProfileScreenView
{
    public sealed class Row
    {
        public Image icon = null!;
        public Label plot = null!, animal = null!, count = null!;
    }

    public Row[] rows = [];
    public Label bestText = null!, nowText = null!, emptyText = null!;

    protected override void Hook(LocalGameServices profile, bool on)
    {
        // Both branches must name the same method, or the removal would not match the
        // subscription.
        if (on) profile.LeaderboardScreenRequested += Open;
        else profile.LeaderboardScreenRequested -= Open;
    }

    void Open(string leaderboardId) => CanvasController.Instance?.ChangeViewTo<UILeaderboardView>();

    public override void Refresh()
    {
        var farms = FarmsController.Instance;
        long now = farms?.GetLeaderboard3PoopScore() ?? 0;
        // The current score can be ahead of the stored one: with 40 stored and 55 now, 55 is
        // shown. Without LocalGameServices the stored score counts as 0.
        long best = Math.Max(now, (Platform.GameServices as LocalGameServices)?.BestScore(GameServicesController.LeaderboardId) ?? 0);
        var culture = UIAchievementsView.CultureFor(Localization.Language);
        bestText.Text = best.ToString("N0", culture);
        nowText.Text = string.Format(culture, Localization.Get("LeaderboardView_Now"), now);
        int shown = 0;
        if (farms is not null)
        {
            // Two counters run here: i walks the farms and gives the plot number, shown fills rows
            // without gaps. Reset levels 3, 1, 4 fill two rows, for plots 1 and 3. The loop ends
            // early once the rows are full.
            for (int i = 0; i < farms.Farms.Count && shown < rows.Length; i++)
            {
                var farm = farms.Farms[i];
                if (farm.ResetLevel <= 2) continue;
                var row = rows[shown++];
                row.plot.Text = string.Format(culture, Localization.Get("LeaderboardView_Plot"), i + 1);
                var data = farm.AnimalGuid is { } g ? farms.GetAnimalDataByGuid(g) : null;
                if (data is not null)
                {
                    row.icon.Sprite = AnimalIcons.Get(data);
                    row.animal.Text = LocalizationController.LocalizedAnimalName(data.AnimalName);
                }
                row.count.Text = farm.AnimalsCount.ToString(culture);
            }
        }
        // The icon's parent is what gets switched, so each icon must sit directly under its row's
        // object.
        for (int i = 0; i < rows.Length; i++) rows[i].icon.Transform.Parent!.GameObject.SetActive(i < shown);
        emptyText.GameObject.SetActive(shown == 0);
    }
}
