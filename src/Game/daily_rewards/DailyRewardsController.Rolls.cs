using System.Collections;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.DailyRewards;

// When a day's reward is due, what it holds, and its claim.
public sealed partial class DailyRewardsController
{
    const float CheckDelay = 1f;

    Coroutine? checkRoutine;
    bool offeredThisSession;

    /// <summary>Special kinds of the roster in use that no plot holds yet, in roster order.</summary>
    public AnimalData[] GetSpecialAnimals()
    {
        var farms = FarmsController.Instance;
        var result = new List<AnimalData>();
        foreach (var a in Roster)
            if (a.IsSpecialAnimal && (farms is null || !farms.IsAnimalAvailable(a.Guid))) result.Add(a);
        return result.ToArray();
    }

    /// <summary>One of the free special kinds of the highest priority; null when none is left or no plot could take it.</summary>
    public AnimalData? GetRandomSpecialAnimal()
    {
        // With every plot bought or being paid for, an animal could not be given, so none is offered.
        if (FarmsController.Instance is { } farms && !farms.HasFreePlotForSpecialAnimal()) return null;
        var animals = GetSpecialAnimals();
        if (animals.Length == 0) return null;
        int best = int.MinValue;
        foreach (var a in animals) best = Math.Max(best, a.SortingPriority);
        var top = new List<AnimalData>();
        foreach (var a in animals) if (a.SortingPriority == best) top.Add(a);
        return top[Rng.Range(0, top.Count)];
    }

    /// <summary>One of the skins not yet unlocked; null when all are.</summary>
    public DailyPoopData? GetRandomLockedDailyPoop()
    {
        var locked = new List<DailyPoopData>();
        foreach (var s in DailyPoopDataRepository.Data) if (!IsDailyPoopUnlocked(s.Guid)) locked.Add(s);
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }

    public void CreateNewDailyRewards()
    {
        isNewDay = false;
        yesterdayAnimalGuid = todayAnimalGuid;
        todayAnimalGuid = GetRandomSpecialAnimal()?.Guid;
        yesterdayPoopGuid = todayPoopGuid;
        todayPoopGuid = GetRandomLockedDailyPoop()?.Guid;
        rolledPlaytimeDay = TimeController.Instance?.PlaytimeDay ?? 0;
        isClaimPending = todayAnimalGuid is not null || todayPoopGuid is not null;
        offeredThisSession = true;
        EventsController.TriggerEvent(DailyRewardsControllerEvent.NewDayCreated);
    }

    // No caller: a new day rolls through CreateNewDailyRewards; kept as the controller's public way to roll.
    public void CreateDailyRewards() => CreateNewDailyRewards();

    /// <summary>Offers a chosen special animal or skin as today's reward, claimed in the reward popup as a rolled one is.</summary>
    public void OfferAsToday(AnimalData? animal, DailyPoopData? poop)
    {
        todayAnimalGuid = animal?.Guid;
        todayPoopGuid = poop?.Guid;
        isClaimPending = animal is not null || poop is not null;
        offeredThisSession = true;
        EventsController.TriggerEvent(DailyRewardsControllerEvent.NewDayCreated);
    }

    public void CheckDailyRewardAvailable()
    {
        if (checkRoutine is not null) StopCoroutine(checkRoutine);
        checkRoutine = StartCoroutine(CheckRoutine());
    }

    IEnumerator CheckRoutine()
    {
        // The wait also lets the saved values load before anything is decided.
        yield return new WaitForSeconds(CheckDelay);
        var offline = CanvasController.Instance?.GetView<UIOfflineViewController>();
        if (offline is not null) yield return new WaitWhile(offline.IsVisible);
        checkRoutine = null;
        if (IsRewardDue()) CreateNewDailyRewards();
        else if (isClaimPending && !offeredThisSession)
        {
            // The game closed while the reward waited for its claim: offer it again.
            offeredThisSession = true;
            EventsController.TriggerEvent(DailyRewardsControllerEvent.NewDayCreated);
        }
    }

    bool IsRewardDue()
    {
        int day = TimeController.Instance?.PlaytimeDay ?? 0;
        // At most one roll per playing day, so a pause during a claim can never hand out a second reward.
        if (rolledPlaytimeDay >= day) return false;
        if (day == 0) return !IsAnyPoopUnlocked && FarmsController.Instance?.Farms is { Count: > 1 } farms && farms[1].IsBought;
        // A day whose roll never happened (the game closed during the check) still gets it.
        return true;
    }

    /// <summary>Takes the pending claim; false when there is none, so a reward is granted once.</summary>
    public bool TakeClaim()
    {
        if (!isClaimPending) return false;
        isClaimPending = false;
        EventsController.TriggerEvent(DailyRewardsControllerEvent.ClaimTaken);
        return true;
    }
}
