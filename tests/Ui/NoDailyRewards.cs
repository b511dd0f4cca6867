using ManureManor.Engine.Core;
using ManureManor.Game.DailyRewards;

namespace ManureManor.Tests.Ui;

/// <summary>Takes the daily rewards out of the game as soon as they appear: for tests of a game that has none.</summary>
public sealed class NoDailyRewards : Component
{
    protected override void Update()
    {
        if (Runtime.Current.FindFirst<DailyRewardsController>() is { } daily) Destroy(daily.GameObject);
    }
}
