/*
 * Offers rewards, starts boosts, brings up bonus popups and moves the clock on the developer's
 * request. Each method first runs its checks and returns a "not done" text before anything has
 * changed; then it marks the farm, calls the game's own controller and logs the result through
 * Said. The "not done" prefix is a contract: the developer panel reads it to decide whether to
 * stay open. The methods that bring up a popup also refuse while another is open, while the boosts
 * and the golden poop do not ask.
 */
using ManureManor.Game.DailyRewards;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.DevTools;

// Rewards, boosts, bonus popups and the clock.
public static partial class Cheats
{
    /// <summary>Rolls today's reward once more; its popup opens as on a new day.</summary>
    public static string DailyRewardAgain()
    {
        if (GameController.Instance is not { } game || DailyRewardsController.Instance is not { } daily) return NotLoaded;
        if (PopupOpen() is { } busy) return busy;
        // Both draws only test whether anything is left, and their results are dropped. One kind
        // left is enough to go on.
        if (daily.GetRandomSpecialAnimal() is null && daily.GetRandomLockedDailyPoop() is null) return "not done: every special animal and skin is owned";
        Mark(game, "daily");
        daily.CreateNewDailyRewards();
        return Said("today's reward offered again");
    }

    /// <summary>Offers a special animal nobody owns as today's reward; the player claims it in the popup.</summary>
    public static string GiveSpecialAnimal(AnimalData animal)
    {
        if (GameController.Instance is not { } game || DailyRewardsController.Instance is not { } daily || FarmsController.Instance is not { } farms) return NotLoaded;
        if (PopupOpen() is { } busy) return busy;
        // IsAnimalAvailable counts against the gift: true means the animal is already owned. An
        // ordinary animal is refused with the same message.
        if (!animal.IsSpecialAnimal || farms.IsAnimalAvailable(animal.Guid)) return $"not done: {animal.AnimalName} is no special animal left to give";
        if (!farms.HasFreePlotForSpecialAnimal()) return "not done: no free plot for a special animal";
        Mark(game, "animal");
        // An offer carries either an animal or a skin; the other argument is null.
        daily.OfferAsToday(animal, null);
        return Said($"{animal.AnimalName} offered as today's reward");
    }

    /// <summary>
    /// Offers a chosen skin as today's reward, by the same route as a special animal but without
    /// the check for a free plot.
    /// </summary>
    public static string GiveSkin(DailyPoopData skin)
    {
        if (GameController.Instance is not { } game || DailyRewardsController.Instance is not { } daily) return NotLoaded;
        if (PopupOpen() is { } busy) return busy;
        if (daily.IsDailyPoopUnlocked(skin.Guid)) return $"not done: the {skin.PoopName} skin is owned";
        Mark(game, "skin");
        daily.OfferAsToday(null, skin);
        return Said($"the {skin.PoopName} skin offered as today's reward");
    }

    /// <summary>As the boost popup's button: the speed boost (diarrhea) or the profit boost (rainbow).</summary>
    public static string StartBoost(bool speed)
    {
        if (GameController.Instance is not { } game) return NotLoaded;
        // Only the same boost blocks; the other one may be running.
        if (speed ? game.IsDiarrheaBonusActive : game.IsRainbowBonusActive) return "not done: that boost runs already";
        Mark(game, speed ? "speed boost" : "profit boost");
        if (speed) game.SetDiarrheaTime(game.GameSettingsData.DiarrheaAdBonusMultiplier);
        else game.SetRainbowTime(game.GameSettingsData.RainbowBonusMultiplier);
        return Said((speed ? "speed" : "profit") + " boost started");
    }

    /// <summary>
    /// Needs the golden poop's view controller as well as the game, and refuses while a flight is
    /// under way so that a second is not started over it.
    /// </summary>
    public static string SendGoldenPoop()
    {
        if (GameController.Instance is not { } game || UIGoldPoopViewController.Instance is not { } poop) return NotLoaded;
        if (poop.IsFlying) return "not done: the golden poop is flying already";
        Mark(game, "golden poop");
        poop.SendNow();
        return Said("the golden poop is on its way");
    }

    public static string ShowRatePrompt()
    {
        // A missing canvas and a missing rate view both end here, since the null passes through
        // the conditional call.
        if (GameController.Instance is not { } game || CanvasController.Instance?.GetView<RateGameView>() is not { } rate) return NotLoaded;
        if (PopupOpen() is { } busy) return busy;
        Mark(game, "rate");
        rate.Show();
        return Said("the rate prompt is open");
    }

    public static string NextPlayDay()
    {
        if (GameController.Instance is not { } game || TimeController.Instance is not { } clock) return NotLoaded;
        // A new day brings its reward popup.
        if (PopupOpen() is { } busy) return busy;
        Mark(game, "day");
        clock.MoveToNextDay();
        // The day is read after the move, so the text names the new day.
        return Said("now playing day " + clock.PlaytimeDay);
    }

    /// <summary>The game goes to the background for that long and comes back, as a minimised window does.</summary>
    public static string PretendAbsence(double seconds)
    {
        if (GameController.Instance is not { } game) return NotLoaded;
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // lengths.
        if (!(seconds > 0)) return "not done: an absence needs a length";
        if (PopupOpen() is { } busy) return busy;
        Mark(game, "away");
        var world = Runtime.Current;
        // The order matters: the time has to pass between pausing and resuming to count as time
        // away and not as play.
        world.SetPaused(true);
        world.PassRealTime(seconds);
        world.SetPaused(false);
        return Said($"back after {((float)seconds).ToTimeString()} away");
    }
}
