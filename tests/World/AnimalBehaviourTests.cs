/*
 * Follows animals on the real level, checking the order of their states, how taps speed them up,
 * how their pace is composed and what a farm reset does to them. Tests boot a new or mid-game
 * world through WorldSession, change it through the farm controller or by triggering events, then
 * step frames and read the animal components. Production is judged from the Produced list that the
 * session collects.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.World;
using State = ManureManor.Game.World.AnimalComponent.AnimalBehaviourState;

namespace ManureManor.Tests.World;

/// <summary>The animals' state machine, tap speed-up and pace on the real level.</summary>
public class AnimalBehaviourTests : WorldSession
{
    /// <summary>
    /// The successor of each state. The two random-time states occur as keys but never as values,
    /// so an animal can start in one but can't come back to it.
    /// </summary>
    static readonly Dictionary<State, State> next = new()
    {
        [State.GoToFood] = State.Eat,
        [State.Eat] = State.GoToStable,
        [State.EatWithRandomAnimationTime] = State.GoToStable,
        [State.GoToStable] = State.MakeAPoop,
        [State.MakeAPoop] = State.GoToFood,
        [State.MakeAPoopWithRandomAnimationTime] = State.GoToFood,
    };

    [Fact]
    public void WorldBuiltAnimalsStartHalfWalkingHalfMidClipAndThenCycleInOrder()
    {
        Boot();
        var farm = Farms.Farms[0];
        for (int i = 0; i < 24; i++) Farms.AddAnimal(farm);
        var animals = Animals.GetAnimalComponentsFromFarm(farm);
        var history = animals.Select(_ => new List<State>()).ToArray();
        var producedBy = new Dictionary<AnimalComponent, int>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            Step();
            for (int i = 0; i < animals.Length; i++)
            {
                var s = animals[i].CurrentBehaviourState;
                // Only changes are recorded, so a state held for many frames is one entry and
                // neighbours in the history are real transitions.
                if (history[i].Count == 0 || history[i][^1] != s) history[i].Add(s);
            }
        }
        int midClip = 0;
        for (int i = 0; i < animals.Length; i++)
        {
            var h = history[i];
            if (h[0] is State.EatWithRandomAnimationTime or State.MakeAPoopWithRandomAnimationTime) midClip++;
            for (int k = 1; k < h.Count; k++)
            {
                Assert.True(h[k] is not State.EatWithRandomAnimationTime and not State.MakeAPoopWithRandomAnimationTime || k == 0);
                Assert.Equal(next[h[k - 1]], h[k]);
            }
            // Every production event follows a full poop clip in MakeAPoop, none follows the mid-clip start.
            int fullPoops = 0;
            // A poop counts once the animal has left MakeAPoop, so a clip still playing at the end
            // is not counted. A history of MakeAPoopWithRandomAnimationTime, GoToFood, Eat,
            // GoToStable, MakeAPoop, GoToFood gives 1.
            for (int k = 1; k < h.Count; k++) if (h[k - 1] == State.MakeAPoop) fullPoops++;
            Assert.Equal(fullPoops, Produced.Count(p => ReferenceEquals(p, animals[i])));
        }
        // An even split of the 24 added animals would be 12; the wide range leaves room for
        // chance.
        Assert.InRange(midClip, 4, 20);
    }

    [Fact]
    public void ATapSpeedsUpOnlyAnimalsStrictlyInsideTheRadiusAndTheFactorDecaysPerFrame()
    {
        Boot(MidGameFixture);
        var vibrations = 0;
        var counter = new ListenerSet().Add(VibrationsEvent.SpeedUpAnimal, _ => vibrations++);
        counter.RegisterAll();
        try
        {
            float radius = Game.GameSettingsData.AnimalsSpeedUpRadius;
            var animal = Animals.AnimalComponents[0];
            // Three radii of distance keep these animals clear of the taps even though they walk a
            // little between steps.
            var others = Animals.AnimalComponents.Where(a => a != animal && Vector3.Distance(a.Transform.Position, animal.Transform.Position) > 3 * radius).ToList();
            var at = animal.Transform.Position;
            // A tap exactly one radius away must not speed the animal up, yet the vibration event
            // still arrives.
            EventsController.TriggerEvent(RaycastInputControllerEvent.FarmClicked, at + new Vector3(radius, 0, 0));
            Step();
            Assert.Equal(1f, animal.TapSpeed);
            Assert.Equal(1, vibrations);

            // The animal moved during the step, so its position is read again; the old one could
            // put the 0.999 radius tap out of reach.
            at = animal.Transform.Position;
            EventsController.TriggerEvent(RaycastInputControllerEvent.FarmClicked, at + new Vector3(radius * 0.999f, 0, 0));
            Assert.Equal(2, vibrations);
            Step();
            var data = animal.FarmComponent.Farm.Data!;
            Assert.Equal(data.TapSpeedMultiplier, animal.TapSpeed);
            Assert.All(others, a => Assert.Equal(1f, a.TapSpeed));
            Assert.True(Animals.CheckAnyAnimalHasSpeedUpActive(animal.FarmComponent.Farm));

            Runtime.Run(data.TapSpeedTime);
            float previous = animal.TapSpeed;
            int decayFrames = 0;
            while (animal.TapSpeed > 1f && decayFrames < 1000)
            {
                Step();
                // The factor is checked only once it has dropped below the full multiplier and
                // while it is still above 1, because the hold and the final settling don't follow
                // the 0.985 rule.
                if (animal.TapSpeed > 1f && previous < data.TapSpeedMultiplier) Assert.Equal(previous * 0.985f, animal.TapSpeed, 5);
                previous = animal.TapSpeed;
                decayFrames++;
            }
            // The last decay step may dip just under 1; the frame after sets it to exactly 1.
            Step();
            Assert.Equal(1f, animal.TapSpeed);
            // From a multiplier of 2, for example, 0.985 per frame takes 46 frames to fall below
            // 1.
            Assert.InRange(decayFrames, 40, 60);
            Assert.False(animal.speedUpParticles!.GameObject.ActiveSelf);
        }
        finally { counter.UnregisterAll(); }
    }

    [Fact]
    public void PaceIsTheProductOfTapLevelBonusAndSpeedBoostAndTheWorkCycleLeavesBoostsOut()
    {
        Boot(MidGameFixture);
        var animal = Animals.AnimalComponents[0];
        var farm = animal.FarmComponent.Farm;
        Game.SetDiarrheaTime(2f);
        Step(2);
        float level = (float)Farms.GetCurrentLevelBonus(farm, FarmBonusType.Speed);
        // No tap was made, so the tap factor is 1 and the running boost contributes the 2.
        Assert.Equal(2f * level, animal.BonusSpeedMultiplier, 5);
        Assert.Equal(animal.BonusSpeedMultiplier, animal.animation.Speed);
        Assert.Equal(6.1f / 3f, animal.MovementSpeed, 4);
        // Two walks of 6.1 units plus one eat and one poop clip, with the boost's 2 left out. At a
        // level bonus of 1 the walks take 6.1 / (6.1 / 3) × 2 = 6 seconds. The clip lengths are
        // not divided by the level bonus.
        float expected = 6.1f / (float)(level * animal.MovementSpeed) * 2f + animal.animation.GetClipLength("Eat") + animal.animation.GetClipLength("Poop");
        Assert.Equal(expected, animal.GetWorkCycleTime(), 4);
    }

    [Fact]
    public void AResetRemovesTheFarmsAnimalsAndTheNextOneIsBuiltOnThePlot()
    {
        Boot(MidGameFixture);
        // Starting from reset level 0 makes the stable at index 1 a visible result of the reset.
        var farm = Farms.Farms.First(f => f.IsBought && f.AnimalsCount >= 3 && f.ResetLevel == 0);
        // Both counts must be read before the reset, which removes the farm's animals.
        int before = Animals.AnimalsCount, own = Animals.GetAnimalComponentsFromFarm(farm).Length;
        var ground = Plots.GetFarmComponentByFarm(farm)!;
        bool waterBefore = ground.waterGround.ActiveSelf, normalBefore = ground.normalGround.ActiveSelf;
        Farms.ResetFarm(farm);
        Assert.Equal(before - own, Animals.AnimalsCount);
        Farms.AddAnimal(farm);
        var fresh = Assert.Single(Animals.GetAnimalComponentsFromFarm(farm));
        Assert.True(fresh.IsNewGameSession);
        Assert.Same(ground.GetAnimalsContainer(), fresh.Transform.Parent);
        Step(2);
        Assert.True(ground.stableLevels[1].ActiveSelf);
        // A reset changes the stable but must keep the plot's kind of ground, whether normal or
        // water.
        Assert.Equal(normalBefore, ground.normalGround.ActiveSelf);
        Assert.Equal(waterBefore, ground.waterGround.ActiveSelf);
        Assert.True(fresh.gadgets![0]!.ActiveSelf);
        Assert.False(fresh.gadgets[1]!.ActiveSelf);
    }
}
