using ManureManor.Game.Services;

namespace ManureManor.Game.Economy;

// Unlocking, buying, upgrading and resetting plots.
public sealed partial class FarmsController
{
    /// <summary>Bought plots plus one.</summary>
    public int GetBoughtFarmsCount()
    {
        int n = 1;
        for (int i = 0; i < farms.Count; i++) if (farms[i].IsBought) n++;
        return n;
    }

    public void UpdateUnlockNextFarm()
    {
        if (unlockedFarmsCount >= GetBoughtFarmsCount() + 4) return;
        unlockedFarmsCount = Math.Clamp(unlockedFarmsCount + 1, 0, farms.Count - GetLockedSpecialAnimalsCount());
        EventsController.TriggerEvent(FarmsControllerEvent.FarmUnlocked);
    }

    public int GetLevelToUnlock(Farm farm) => farm.Data!.LevelToBuy;

    public double GetBuyPrice(Farm farm) => RoundUtil.RoundLargeNumber(farm.Data!.BuyPrice * farm.BuyPriceRemoteMultiplier);

    /// <summary>Pays and starts the buying timer; the view has checked the level and the money.</summary>
    public void RequestBuyFarm(Farm farm)
    {
        if (!AnyNormalAnimalToUnlock()) return;
        farm.BuyTimeProcess = 0;
        GameController.Instance?.RemoveMoney(GetBuyPrice(farm));
    }

    /// <summary>Completes a purchase; without a kind the next unused normal kind moves in.</summary>
    public void SetFarmAsBought(Farm farm, AnimalData? kind)
    {
        if (farm.IsBought) return;
        if (kind is null && !AnyNormalAnimalToUnlock()) return;
        SetAnimalToFarm(farm, kind);
        farm.IsBought = true;
        EventsController.TriggerEvent(FarmsControllerEvent.FarmBought, farm);
        UpdateUnlockNextFarm();
        AnalyticsUtil.SendAllAnalyticsReachedFarmEvent(GetBoughtFarmsCount());
    }

    void SetAnimalToFarm(Farm farm, AnimalData? kind)
    {
        if (kind is null)
        {
            var roster = Roster;
            for (int i = 0; i < roster.Count; i++)
                if (!roster[i].IsSpecialAnimal && !IsAnimalAvailable(roster[i].Guid)) { kind = roster[i]; break; }
        }
        if (kind is null)
        {
            Log.Warning("Animal data not found");
            return;
        }
        farm.AnimalData = kind;
        farm.AnimalGuid = kind.Guid;
    }

    public double GetUpgradePrice(Farm farm) => GetUpgradePrice(farm, farm.Level);

    /// <summary>The price of the upgrade from a given level, for planning several at once.</summary>
    public double GetUpgradePrice(Farm farm, int level) => farm.Data!.LevelUpgradePriceMultiplier * level;

    public bool HasMaxLevel(Farm farm) => farm.Level >= farm.Data!.MaxLevel;

    public bool HasMaxResetLevel(Farm farm) => farm.ResetLevel > 2;

    /// <summary>A reset plot gains its animals with its levels instead of by car. The view has checked the money and the level cap.</summary>
    public void UpgradeFarm(Farm farm)
    {
        if (farm.ResetLevel >= 1) AddAnimal(farm);
        GameController.Instance?.RemoveMoney(GetUpgradePrice(farm));
        farm.Level += 1;
        EventsController.TriggerEvent(VibrationsEvent.FarmUpgrade);
        EventsController.TriggerEvent(FarmsControllerEvent.FarmUpgraded, farm);
    }

    /// <summary>Several levels at once, as many as asked for (or the money pays for), never past the plot's last level.</summary>
    public UpgradePlan PlanUpgrade(Farm farm, int steps)
    {
        if (farm.Data is not { } data || GameController.Instance is not { } game) return default;
        return UpgradePlan.For(farm.Level, data.MaxLevel, steps, game.Money, level => GetUpgradePrice(farm, level));
    }

    /// <summary>Buys the planned levels one by one, each at its own price, as that many single upgrades would; false when the money does not reach.</summary>
    public bool UpgradeFarmBy(Farm farm, int steps)
    {
        var plan = PlanUpgrade(farm, steps);
        if (plan.Steps == 0 || GameController.Instance is not { } game || !game.HasMoney(plan.TotalPrice)) return false;
        for (int i = 0; i < plan.Steps && !HasMaxLevel(farm); i++) UpgradeFarm(farm);
        return true;
    }

    /// <summary>The reset flow adds the plot's first animal again right after.</summary>
    public void ResetFarm(Farm farm)
    {
        farm.Level = 1;
        farm.ResetLevel += 1;
        farm.AnimalsCount = 0;
        EventsController.TriggerEvent(FarmsControllerEvent.FarmReseted, farm);
    }

    public bool IsFarmFullOfAnimals(Farm farm) => farm.AnimalsCount >= farm.Data!.MaxLevel;

    public bool CanAddAnimal(Farm farm, out int missingAnimals)
    {
        int n = (int)GetCurrentLevelBonus(farm, FarmBonusType.Slots);
        missingAnimals = n - farm.AnimalsCount;
        return farm.AnimalsCount < n;
    }

    /// <summary>Neither add checks the slots; callers ask <see cref="CanAddAnimal"/>.</summary>
    public void AddAnimal(Farm farm)
    {
        farm.AnimalsCount += 1;
        EventsController.TriggerEvent(FarmsControllerEvent.AnimalAdded, farm);
    }

    public void AddAnimalFromCar(Farm farm)
    {
        farm.AnimalsCount += 1;
        EventsController.TriggerEvent(FarmsControllerEvent.AnimalAddedFromCar, farm);
    }
}
