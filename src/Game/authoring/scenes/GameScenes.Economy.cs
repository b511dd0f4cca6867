using ManureManor.Game.DailyRewards;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    // The economy's controllers live in the setup scene so they exist before the world's components start.
    // GameController comes first: the farms ask it which animal roster this player has while they load.
    static partial void BuildSetupEconomy(Scene scene)
    {
        var content = GameContent.Shipped;

        new GameObject("GameController").AddComponent<GameController>().Configure(content.GameSettings, content.RequiredLevelGold);
        new GameObject("WarehouseController").AddComponent<WarehouseController>().Configure(content.Warehouse, content.WarehouseCars);
        new GameObject("FarmsController").AddComponent<FarmsController>().Configure(content.Farms, content.Animals);
        new GameObject("DeliveryIncomeController").AddComponent<DeliveryIncomeController>();
        new GameObject("StatisticsController").AddComponent<StatisticsController>();
        new GameObject("TimeController").AddComponent<TimeController>();
        new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>().Configure(content.Poops, content.Animals);
    }
}
