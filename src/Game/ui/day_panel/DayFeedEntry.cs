using System.Globalization;

namespace ManureManor.Game.UI.DayPanel;

/// <summary>
/// One line of the day's feed, kept as what happened rather than as text, so it is written in the language
/// shown when it is read. Amount is money (or the level reached); Count the trucks a delivery line sums;
/// Seconds the time away.
/// </summary>
public readonly record struct DayFeedEntry(DayFeedKind Kind, double Amount, int Count = 1, float Seconds = 0, double At = 0)
{
    string Money => Constants.GOLD_ICON + Amount.ToGoodString();

    public string Text() => Kind switch
    {
        DayFeedKind.Delivery when Count > 1 => Localization.Format("DayPanel_FeedTrucks", Count.ToString(CultureInfo.CurrentCulture), Money),
        DayFeedKind.Delivery => Localization.Format("DayPanel_FeedTruck", Money),
        DayFeedKind.GoldenPoop => Localization.Format("DayPanel_FeedGoldenPoop", Money),
        DayFeedKind.LevelUp => Localization.Format("DayPanel_FeedLevel", ((int)Amount).ToString(CultureInfo.CurrentCulture)),
        DayFeedKind.Away => Localization.Format("DayPanel_FeedAway", UI.Views.UIOfflineViewController.DurationText(Seconds), Money),
        DayFeedKind.SpeedBoost => Localization.Get("DayPanel_FeedSpeed"),
        DayFeedKind.ProfitBoost => Localization.Get("DayPanel_FeedProfit"),
        _ => "",
    };
}
