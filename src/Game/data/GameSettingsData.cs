namespace ManureManor.Game.Data;

/// <summary>Global tuning, reached through GameController.GameSettingsData.</summary>
public sealed record GameSettingsData
{
    /// <summary>Seconds: the golden poop shows after a random wait between x and y.</summary>
    public Vector2 GoldenPoopIntervalTimeRandom { get; init; } = new(100, 120);
    /// <summary>Seconds after a speed boost ends before the next may start.</summary>
    public float DiarrheaIntervalTime { get; init; } = 180;
    /// <summary>Seconds a speed boost lasts.</summary>
    public float DiarrheaTime { get; init; } = 120;
    public int DiarrheaAdBonusMultiplier { get; init; } = 2;
    /// <summary>Seconds a profit boost lasts.</summary>
    public float RainbowTime { get; init; } = 600;
    public int RainbowBonusMultiplier { get; init; } = 2;
    /// <summary>Seconds away before the offline earnings view shows.</summary>
    public float OfflineViewMinimumTime { get; init; } = 60;
    /// <summary>Cap on the seconds counted for offline money.</summary>
    public float OfflineMaxTimeSeconds { get; init; } = 86399;
    public int OfflineAdBonusMultiplier { get; init; } = 2;
    public int LevelUpAdBonusMultiplier { get; init; } = 5;
    public float GoldenPoopRewardMultiplier { get; init; } = 0.06f;
    public int GoldenPoopAdBonusMultiplier { get; init; } = 5;
    public double EarningsBonusForEveryReset { get; init; } = 0.02f;
    /// <summary>Seconds a toast stays visible.</summary>
    public float ToastTimeVisibility { get; init; } = 3;
    /// <summary>World units from a tap within which animals speed up.</summary>
    public float AnimalsSpeedUpRadius { get; init; } = 2;
    public float EarningsBonusMultiplier { get; init; } = 2;
    /// <summary>Seconds of play before the rate-the-game view shows.</summary>
    public float RateGameTime { get; init; } = 120;
}
