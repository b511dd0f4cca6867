using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.UI.WorldTexts;

namespace ManureManor.Tests.World;

/// <summary>The floating production amount over an animal, kept per plot between poops.</summary>
public class WorldTextsTests : WorldSession
{
    [Fact]
    public void ProductionText_IsTheSameStringPoopAfterPoop_AndFollowsAnUpgrade()
    {
        Boot();
        var farm = Farms.Farms[0];
        Farms.AddAnimal(farm);
        var animal = Assert.Single(Animals.GetAnimalComponentsFromFarm(farm));

        string first = Produce();
        Assert.Equal("+<sprite=1>" + Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString(), first);
        Assert.Same(first, Produce());

        farm.Level += 10;
        string upgraded = "+<sprite=1>" + Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString();
        Assert.NotEqual(first, upgraded);
        Assert.Equal(upgraded, Produce());

        string Produce()
        {
            var before = new HashSet<UIWorldText>(Shown());
            EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, animal);
            var made = Assert.Single(Shown(), t => !before.Contains(t));
            return made.textMesh.Text;
        }
    }

    List<UIWorldText> Shown() => Runtime.FindAll<UIWorldText>().FindAll(t => t.GameObject.ActiveInHierarchy);
}
