using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Foundation.Save;
using ManureManor.Tests.Economy;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The mid-game farm with a device clock the test moves, so a start or a return from the background
/// counts exactly the absence a test asks for; and a purse that tells coins from trucks.
/// </summary>
public class RewardFlowFixture : UiFixture
{
    // The device time the mid-game save was written at, in the boot it names.
    const double SavedDeviceSeconds = 3267;
    protected readonly FakeDeviceClock Device = new();
    readonly ListenerSet purse = new();
    double lastMoney;

    /// <summary>Money that arrived as flying coins (a reward), as opposed to deliveries and direct credits.</summary>
    protected double CoinsPaid { get; private set; }

    protected RewardFlowFixture()
    {
        Platform.Clock = Device;
        purse.Add(GameControllerEvent.MoneyValueChanged, OnMoney);
    }

    /// <summary>Boots the mid-game save as if the player had been away <paramref name="awaySeconds"/>.</summary>
    protected void BootAway(double awaySeconds)
    {
        var save = Path.Combine(DataDir, "save");
        Directory.CreateDirectory(save);
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(save, "data.dat"), true);
        Device.ElapsedSecondsSinceBoot = SavedDeviceSeconds + awaySeconds;
        Device.BootId = WorldSession.MidGameBootId;
        Platform.Clock = Device;
        Boot();
        CountCoins();
    }

    /// <summary>From now on, <see cref="CoinsPaid"/> adds up the coins that land.</summary>
    protected void CountCoins()
    {
        lastMoney = GameControllerMoney();
        purse.RegisterAll();
    }

    /// <summary>The app goes to the background for that long and comes back.</summary>
    protected void AwayInBackground(float seconds)
    {
        Runtime.SetPaused(true);
        Runtime.Step(seconds);
        Device.Pass(seconds);
        Runtime.SetPaused(false);
    }

    /// <summary>What the save file on disk says about money now.</summary>
    protected static double SavedMoney()
    {
        double money = double.NaN;
        SaveController.Instance!.TryGetData("money", ref money);
        return money;
    }

    void OnMoney(object? showTween)
    {
        double now = GameControllerMoney();
        if (showTween is true) CoinsPaid += now - lastMoney;
        lastMoney = now;
    }

    static double GameControllerMoney() => ManureManor.Game.Economy.GameController.Instance?.Money ?? 0;

    public override void Dispose()
    {
        purse.UnregisterAll();
        base.Dispose();
    }
}
