using ManureManor.Engine.Core;
using ManureManor.Game.CameraInput;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>The mid-game farm with every popup closed, played by keys as the host queues them.</summary>
public abstract class KeysFixture : UiFixture
{
    protected static UITopViewController Top => UITopViewController.Instance!;

    protected void BootOnTheMidGameFarm()
    {
        // A daily reward popping up would take the keys mid-test.
        BootOnACopyOfTheMidGameFarm(awaySeconds: 0, () => new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>());
        CloseEveryPopup();
    }

    protected void CloseEveryPopup()
    {
        for (int i = 0; i < 10 && Views.IsAnyViewVisible(); i++)
        {
            Input.QueueBackKey();
            Frames(30);
        }
        Assert.False(Views.IsAnyViewVisible(), "a popup would not close");
    }

    /// <summary>Presses keys as the host queues them, with time for what they open or glide.</summary>
    protected void Keys(params string[] names)
    {
        foreach (var name in names)
        {
            Assert.True(KeyPress.TryParse(name, out var key), name);
            Input.QueueKey(key);
            Frames(40);
        }
    }

    protected static float CameraZ => CameraController.Instance!.Transform.Position.Z;
    protected static float PlotZ(int number) => FarmsCreator.Instance!.FarmComponents[number - 1].Transform.Position.Z;
    protected static BaseView? OpenView => Views.VisibleViews.Count > 0 ? Views.VisibleViews[^1] : null;

    // Every plot's level and the warehouse's.
    protected static int[] Levels() => [.. Farms.Farms.Select(f => f.Level), Warehouse.Level];
}
