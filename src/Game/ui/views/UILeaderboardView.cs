/*
 * Opens when the local profile asks for a leaderboard and fills a fixed set of rows from the
 * player's own farms. Hook ties Open to the profile's request event, and Refresh rebuilds the
 * scores, the rows and the empty notice from the current farm data.
 */
using ManureManor.Engine.Services;
using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The local profile's leaderboard: the best score posted, today's score, and the plots that make it
/// (those reset three times or more, with their animals).
/// </summary>
public sealed class UILeaderboardView : UIProfileScreenView
{
    public sealed class Row
    {
        public Image Icon = null!;
        public Label Plot = null!, Animal = null!, Count = null!;
    }

    public Row[] Rows = [];
    public Label BestText = null!, NowText = null!, EmptyText = null!;

    protected override void Hook(LocalGameServices profile, bool on)
    {
        // Adding and removing name the same method, so the off call undoes the on call.
        if (on) profile.LeaderboardScreenRequested += Open;
        else profile.LeaderboardScreenRequested -= Open;
    }

    void Open(string leaderboardId) => CanvasController.Instance?.ChangeViewTo<UILeaderboardView>();

    public override void Refresh()
    {
        var farms = FarmsController.Instance;
        long now = farms?.GetLeaderboard3PoopScore() ?? 0;
        // The current score counts as a best before it has been posted, so the best shown is never
        // below today's.
        long best = Math.Max(now, (Platform.GameServices as LocalGameServices)?.BestScore(GameServicesController.LeaderboardId) ?? 0);
        var culture = UIAchievementsView.CultureFor(Localization.Language);
        BestText.Text = best.ToString("N0", culture);
        NowText.Text = string.Format(culture, Localization.Get("LeaderboardView_Now"), now);
        int shown = 0;
        if (farms is not null)
        {
            for (int i = 0; i < farms.Farms.Count && shown < Rows.Length; i++)
            {
                var farm = farms.Farms[i];
                if (farm.ResetLevel <= 2) continue;
                // Rows fill without gaps while the plot label keeps the farm's own number: farms
                // at indexes 1 and 4 take rows 0 and 1, labelled 2 and 5.
                var row = Rows[shown++];
                row.Plot.Text = string.Format(culture, Localization.Get("LeaderboardView_Plot"), i + 1);
                var data = farm.AnimalGuid is { } g ? farms.GetAnimalDataByGuid(g) : null;
                if (data is not null)
                {
                    row.Icon.Sprite = AnimalIcons.Get(data);
                    row.Animal.Text = LocalizationController.LocalizedAnimalName(data.AnimalName);
                }
                row.Count.Text = farm.AnimalsCount.ToString(culture);
            }
        }
        // The icon's parent is what gets switched, so each Icon must sit directly under its row's
        // object.
        for (int i = 0; i < Rows.Length; i++) Rows[i].Icon.Transform.Parent!.GameObject.SetActive(i < shown);
        EmptyText.GameObject.SetActive(shown == 0);
    }
}
