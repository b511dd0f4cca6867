using System.Globalization;

namespace ManureManor.Game.UI.Widgets;

/// <summary>The player's money to the coin, whatever notation the numbers are written in, for the money's tooltip.</summary>
public static class ExactMoney
{
    public static string Text()
    {
        double money = GameController.Instance?.Money ?? 0;
        // Past 1e21 a double's digits are no longer whole coins; the shortest exact form says all it holds.
        string exact = Math.Abs(money) < 1e21 ? Math.Floor(money).ToString("N0", CultureInfo.CurrentCulture) : money.ToString("R", CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, Localization.Get("Tooltip_MoneyExact"), exact);
    }
}
