using System.Globalization;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.DevTools;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// The "dev" commands of a session script: every cheat of the developer panel, and the panel's own pages, so a
/// script can set up a late farm without a fixture. Accepted only in developer mode. Reading a command checks
/// it whole; what it names in the content (an animal, a skin) is looked up when it runs.
/// </summary>
/// <remarks>
/// dev money [AMOUNT] (without one: ten times the purse) · dev level [N] · dev bar · dev plots [all] · dev timers ·
/// dev animals · dev daily · dev animal NAME · dev skin NAME · dev boost speed|profit · dev goldpoop · dev rate ·
/// dev day · dev away DURATION · dev panel · dev status · dev overlay.
/// </remarks>
public static class DevScriptCommand
{
    public const string Verb = "dev";
    /// <summary>A first line saying the script wants the game started in developer mode, for whoever plays it.</summary>
    public const string Header = "developer";

    /// <summary>Whether the script opens with the <see cref="Header"/> line.</summary>
    public static bool IsWanted(IReadOnlyList<SessionCommand> commands) =>
        SessionStage.Opening(commands).Any(static c => c.Verb == Header);

    /// <summary>What the command does when run; throws <see cref="FormatException"/> naming the line when it is no dev command, or the game is not in developer mode.</summary>
    public static Func<string> Read(SessionCommand c, bool developer)
    {
        if (!developer) throw new FormatException($"line {c.Line}: 'dev' commands need the game started with --developer");
        string what = c.Arg(0).ToLowerInvariant();
        int most = what switch { "money" or "level" or "plots" or "animal" or "skin" or "boost" or "away" => 2, _ => 1 };
        if (c.Args.Length > most) throw new FormatException($"line {c.Line}: 'dev {what}' takes at most {most - 1} argument(s)");
        bool given = c.Args.Length > 1;
        switch (what)
        {
            case "money":
                if (!given) return Cheats.MoneyTimesTen;
                double amount = Amount(c);
                return () => Cheats.AddMoney(amount);
            case "level":
                int levels = given ? (int)c.Number(1) : 1;
                if (levels < 1) throw new FormatException($"line {c.Line}: 'dev level' adds at least 1 level");
                return () => Cheats.AddLevels(levels);
            case "bar": return Cheats.FillLevelBar;
            case "plots":
                if (given && c.Args[1] != "all") throw new FormatException($"line {c.Line}: 'dev plots {c.Args[1]}' is not known; 'dev plots' or 'dev plots all' is");
                return () => Cheats.BuyPlots(all: given);
            case "timers": return Cheats.FinishBuyingTimers;
            case "animals": return Cheats.AddAnimals;
            case "daily": return Cheats.DailyRewardAgain;
            case "animal":
                string animal = c.Arg(1);
                return () => FindAnimal(animal) is { } a ? Cheats.GiveSpecialAnimal(a) : $"not done: no special animal '{animal}'";
            case "skin":
                string skin = c.Arg(1);
                return () => FindSkin(skin) is { } s ? Cheats.GiveSkin(s) : $"not done: no skin '{skin}'";
            case "boost":
                string kind = c.Arg(1);
                if (kind is not ("speed" or "profit")) throw new FormatException($"line {c.Line}: 'dev boost {kind}' is not known; speed or profit is");
                return () => Cheats.StartBoost(speed: kind == "speed");
            case "goldpoop": return Cheats.SendGoldenPoop;
            case "rate": return Cheats.ShowRatePrompt;
            case "day": return Cheats.NextPlayDay;
            case "away":
                if (!AwayRewind.TryParseDuration(c.Arg(1), out double seconds) || seconds <= 0)
                    throw new FormatException($"line {c.Line}: '{c.Args[1]}' is not a duration such as 7h12m");
                return () => Cheats.PretendAbsence(seconds);
            case "panel": return () => UIDeveloperPanelView.Instance?.Toggle() ?? "not done: no developer panel";
            case "status": return () => UIDeveloperPanelView.Instance?.ShowPage(DeveloperPanelPage.Status) ?? "not done: no developer panel";
            case "overlay": return () => UIFrameOverlayView.Instance?.Toggle() ?? "not done: no frame overlay";
            default: throw new FormatException($"line {c.Line}: unknown dev command '{c.Args[0]}'");
        }
    }

    // "1e6", "250000" or "2.5e9".
    static double Amount(SessionCommand c)
    {
        if (double.TryParse(c.Args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v > 0) return v;
        throw new FormatException($"line {c.Line}: '{c.Args[1]}' is not an amount of money such as 1e6");
    }

    /// <summary>A special animal of the roster in use, by its name ("unicorn") or Guid.</summary>
    public static AnimalData? FindAnimal(string name)
    {
        var farms = FarmsController.Instance;
        if (farms is null) return null;
        foreach (var a in farms.GetSpecialAnimalsData())
            if (string.Equals(a.AnimalName.ToString(), name, StringComparison.OrdinalIgnoreCase) || a.Guid == name) return a;
        return null;
    }

    public static DailyPoopData? FindSkin(string name)
    {
        var daily = DailyRewardsController.Instance;
        if (daily is null) return null;
        foreach (var s in daily.DailyPoopDataRepository.Data)
            if (string.Equals(s.PoopName.ToString(), name, StringComparison.OrdinalIgnoreCase) || s.Guid == name) return s;
        return null;
    }

    /// <summary>Runs a command read before and logs what it did; one that could not be done is logged as a step that failed, and the script goes on.</summary>
    public static void Run(SessionCommand c, Func<string> action)
    {
        string said = action();
        string command = "dev " + string.Join(' ', c.Args);
        if (said.StartsWith("not done", StringComparison.Ordinal)) Log.Warning($"[SCRIPT] line {c.Line}: {command}: {said}; going on");
        else Log.Message($"[SCRIPT] {command}: {said} (line {c.Line})");
    }
}
