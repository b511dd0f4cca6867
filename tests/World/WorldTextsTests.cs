/*
 * Raises the production event by hand for a chosen animal and inspects the floating texts that are
 * active straight afterwards. No frame is stepped between event and check, so the text has to
 * appear within the event call itself.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.UI.WorldTexts;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>The floating production amount over an animal, kept per plot between poops.</summary>
public class WorldTextsTests : WorldSession
{
    [Fact]
    public void ProductionTextIsTheSameStringPoopAfterPoopAndFollowsAnUpgrade()
    {
        Boot();
        var farm = Farms.Farms[0];
        Farms.AddAnimal(farm);
        var animal = Assert.Single(Animals.GetAnimalComponentsFromFarm(farm));

        string first = Produce();
        Assert.Equal("+<sprite=1>" + Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString(), first);
        // Compares references, so an equal string built anew would fail.
        Assert.Same(first, Produce());

        farm.Level += 10;
        string upgraded = "+<sprite=1>" + Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString();
        // Guards the next check: if ten levels left the formatted amount unchanged, a stale text
        // would pass unnoticed.
        Assert.NotEqual(first, upgraded);
        Assert.Equal(upgraded, Produce());

        string Produce()
        {
            // Texts from earlier calls can still be showing, so the new one is found by excluding
            // those active before the event.
            var before = new HashSet<UIWorldText>(Shown());
            EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, animal);
            var made = Assert.Single(Shown(), t => !before.Contains(t));
            return made.textMesh.Text;
        }
    }

    [Fact]
    public void AmountsFloatOnlyOverPlotsThatMayBeSeen()
    {
        Boot(MidGameFixture);
        var list = new ManureManor.Engine.Rendering.RenderList();
        // Visibility is read from the last frame, so a few are stepped and built before any animal
        // is picked.
        for (int i = 0; i < 3; i++) { Step(); ManureManor.Engine.Rendering.Renderer.Build(list); }
        bool Seen(AnimalComponent a) => a.FarmComponent.GetComponent<ManureManor.Engine.Graphics.CullGroup>()!.SeenLastFrame;
        var inView = Animals.AnimalComponents.First(Seen);
        // First throws when nothing matches, so the save must hold animals both in and out of
        // view.
        var outOfView = Animals.AnimalComponents.First(a => !Seen(a));

        int before = Shown().Count;
        // The unseen animal goes first and must leave the count alone, which lets the same
        // starting count serve the second check.
        EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, outOfView);
        Assert.Equal(before, Shown().Count);
        EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, inView);
        Assert.Equal(before + 1, Shown().Count);
    }

    List<UIWorldText> Shown() => Runtime.FindAll<UIWorldText>().FindAll(t => t.GameObject.ActiveInHierarchy);
}
