/*
 * Boots the whole game twice over one data directory, with a fake device clock in place of the
 * real one. The first boot checks the fresh economy and saves it; the runtime is then disposed,
 * time passes, and the second boot must pick up from that file.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Save;
using ManureManor.Tests.Foundation;

namespace ManureManor.Tests.Economy;

/// <summary>The real game's boot brings the economy up from the shipped content and saves it.</summary>
public sealed class EconomyBootTests : BootFixture
{
    [Fact]
    public void BootStartsTheEconomyAndTheFirstSaveHoldsIt()
    {
        var clock = new FakeDeviceClock();
        Platform.Clock = clock;
        try
        {
            Boot();
            StepUntil(() => Events.Contains("EverythingLoaded"), 5f, "the level loaded");
            var farms = FarmsController.Instance!;
            Assert.NotNull(GameController.Instance);
            Assert.NotNull(WarehouseController.Instance);
            Assert.Equal(0, TimeController.Instance!.PlaytimeDay);
            Assert.True(farms.Farms[0].IsBought);
            // One farm for each plot in the shipped content, so this number changes with the farms
            // file.
            Assert.Equal(59, farms.Farms.Count);
            Assert.DoesNotContain(Logs, l => l.level != LogLevel.Message);

            SaveController.Instance!.Save();
            Assert.True(File.Exists(DataFile));
            Runtime.Dispose();

            clock.Pass(90);
            Boot();
            // Events keeps the first boot's entries, so the second load shows as a count of two.
            StepUntil(() => Events.Count(e => e == "EverythingLoaded") == 2, 5f, "the level loaded again");
            Assert.Equal(90f, TimeController.Instance!.TimeSinceLastSession);
            Assert.Equal(2, TimeController.Instance.CurrentDaySessionCount);
            // The clock is static and would leak into later tests if a failed assertion skipped
            // the reset below.
            Assert.True(GameController.Instance!.IsNewPlayer());
        }
        finally { Platform.Clock = new SystemDeviceClock(); }
    }
}
