using ManureManor.Engine.Core;
using ManureManor.Game.Tutorial;

namespace ManureManor.Tests.Ui;

/// <summary>Stands in for the daily rewards: whether a daily skin has been claimed is up to the test.</summary>
public sealed class FakeDailyRewards : Component, IDailyRewardsProgress
{
    public bool IsAnyPoopUnlocked { get; set; }
}
