/*
 * Compiles the game's source with Roslyn and checks that the events raised and listened to carry
 * the payload type their [Payload] attribute declares. One test runs the check over the whole game
 * and expects no findings. The other plants one statement at a time in a small probe file, adds
 * that file to the game's compilation and compares the finding with the expected text. Both first
 * require that the code compiles, since findings about code that does not compile would prove
 * nothing.
 */
namespace ManureManor.Tests.Foundation;

/// <summary>The payload check on the game's source; it compiles the game and touches no game state, so it runs beside the other classes.</summary>
[Collection(nameof(EventPayloadTests))]
public class EventPayloadTests
{
    [Fact]
    public void EveryRaiseAndListenerOfTheGameAgreesWithItsDeclaredPayload()
    {
        var game = EventPayloadCheck.Game;
        // The compilation and the trees are passed separately: types are resolved against the
        // first, while only the files in the second are searched. Here that is the whole game; the
        // planted cases pass just their own tree.
        var trees = game.SyntaxTrees.ToList();
        Assert.Empty(EventPayloadCheck.Errors(game, trees));
        var found = EventPayloadCheck.Disagreements(game, trees);
        // The findings are joined into the failure message, so one failed run lists them all with
        // what to change.
        Assert.True(found.Count == 0, "Payloads disagree with their events' [Payload]:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// Source of the probe file; {0} is where the statement goes. The parameters and the two fields
    /// are what the cases use as payloads, events and listener sets. Yes and One are typed object
    /// but start as a bool and an int, so a case can show whether the check looks past the declared
    /// type. The discarded tuple mentions them all, so none is left unused whichever statement is
    /// planted.
    /// </summary>
    const string Planted = """
        using ManureManor.Game.Data;
        using ManureManor.Game.Economy;
        using ManureManor.Game.Foundation;
        using ManureManor.Game.Foundation.Events;
        using ManureManor.Game.UI.Framework;
        using ManureManor.Game.UI.Views;
        using ManureManor.Game.World;

        namespace Planted;

        static class Probe
        {
            static readonly object Yes = true, One = 1;

            static void Run(Farm farm, bool flag, UIToastViewController toast, object boxed, FarmsControllerEvent chosen, ListenerSet set)
            {
                _ = (farm, flag, toast, boxed, chosen, set, Yes, One);
                {0}
            }

            static void OnObject(object? payload) { }
        }
        """;

    /// <summary>
    /// Line of {0} within Planted, counted from its first using as 1: seven usings, a blank line,
    /// the namespace at 9, the class at 11, Run at 15 and the tuple at 17. Adding or removing a
    /// line above the placeholder means changing this number too.
    /// </summary>
    const int PlantedLine = 18;

    // One statement planted in a file compiled with the game; "" where it agrees with the declarations.
    [Theory]
    [InlineData("EventsController.TriggerEvent(SaveControllerEvent.Save, 3);",
        "SaveControllerEvent.Save is raised with int but declares no payload. Annotate SaveControllerEvent.Save in src/Game/foundation/events/SaveControllerEvent.cs with [Payload(typeof(int))]")]
    [InlineData("EventsController.TriggerEvent(FarmsControllerEvent.FarmBought);", "FarmsControllerEvent.FarmBought carries Farm ([Payload] in src/Game/foundation/events/FarmsControllerEvent.cs) but this raise passes none")]
    [InlineData("EventsController.TriggerEvent(FarmsControllerEvent.FarmBought, null);", "carries Farm ([Payload] in src/Game/foundation/events/FarmsControllerEvent.cs) but this raise passes none")]
    [InlineData("EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastSessionChanged, 5);", "carries float ([Payload] in src/Game/foundation/events/TimeControllerEvent.cs) but this raise passes int")]
    [InlineData("EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastPauseChanged, 5.0);", "but this raise passes double")]
    [InlineData("EventsController.TriggerEvent(FarmsControllerEvent.FarmBought, boxed);", "FarmsControllerEvent.FarmBought is raised with a value typed object; pass it as Farm")]
    [InlineData("EventsController.TriggerEvent(GameControllerEvent.MoneyValueChanged, flag ? Yes : One);", "carries bool ([Payload] in src/Game/foundation/events/GameControllerEvent.cs) but this raise passes int")]
    [InlineData("EventsController.TriggerEvent(BaseViewEvent.ViewShowStarted, farm);", "carries BaseView ([Payload] in src/Game/foundation/events/BaseViewEvent.cs) but this raise passes Farm")]
    [InlineData("EventsController.TriggerEvent(chosen, farm);", "the event is not written as a named value")]
    [InlineData("set.Add(FarmsControllerEvent.FarmBought, _ => { });",
        "FarmsControllerEvent.FarmBought carries Farm but this listener takes object?. Declare it as Add<Farm>(FarmsControllerEvent.FarmBought, handler)")]
    [InlineData("EventsController.RegisterListener(FarmsControllerEvent.FarmUpgraded, OnObject);",
        "carries Farm but this listener takes object?. Register it through a ListenerSet (the bus's RegisterListener takes object? only) as Add<Farm>(FarmsControllerEvent.FarmUpgraded, handler)")]
    [InlineData("set.Add<int>(SaveControllerEvent.Save, _ => { });",
        "this listener takes int but SaveControllerEvent.Save declares no payload. Annotate SaveControllerEvent.Save in src/Game/foundation/events/SaveControllerEvent.cs with [Payload(typeof(int))]")]
    [InlineData("set.Add<AnimalComponent>(FarmsControllerEvent.FarmReseted, _ => { });", "FarmsControllerEvent.FarmReseted carries Farm ([Payload] in src/Game/foundation/events/FarmsControllerEvent.cs) but this listener takes AnimalComponent")]
    [InlineData("set.Add<UIToastViewController>(BaseViewEvent.ViewCreated, _ => { });", "carries BaseView ([Payload] in src/Game/foundation/events/BaseViewEvent.cs) but this listener takes UIToastViewController")]
    [InlineData("set.Add<float?>(TimeControllerEvent.PlaytimeDayChanged, _ => { });", "carries int ([Payload] in src/Game/foundation/events/TimeControllerEvent.cs) but this listener takes float?")]
    [InlineData("EventsController.TriggerEvent(BaseViewEvent.ViewShowStarted, toast);", "")]
    [InlineData("EventsController.TriggerEvent(GameControllerEvent.MoneyValueChanged, flag ? Yes : !flag);", "")]
    [InlineData("EventsController.TriggerEvent(SaveControllerEvent.Save, null);", "")]
    [InlineData("set.Add<IFarmAnimal>(AnimalComponentEvent.AnimalPoopProductionCompleted, _ => { });", "")]
    [InlineData("set.Add(FarmsControllerEvent.FarmBought, () => { });", "")]
    [InlineData("set.Add(SaveControllerEvent.Save, _ => { }).Add<object>(LevelControllerEvent.EverythingLoaded, OnObject);", "")]
    public void APlantedRaiseOrListenerIsReportedWithItsLineAndWhatToDo(string statement, string expected)
    {
        // Replace is used because string.Format would trip over the other braces in the C#
        // template.
        var tree = EventPayloadCheck.ParseFile(Planted.Replace("{0}", statement), "planted.cs");
        // AddSyntaxTrees returns a new compilation and leaves Game as it was, so no case sees the
        // statement of another.
        var compilation = EventPayloadCheck.Game.AddSyntaxTrees(tree);
        Assert.Empty(EventPayloadCheck.Errors(compilation, [tree]));
        // The cases fix how strict the match is. Null counts as no payload, and an int is not
        // accepted for a float. A raise may pass a UIToastViewController where BaseView is
        // declared, but a listener may not narrow BaseView to it. Both arms of a conditional are
        // judged, so flag ? Yes : One fails on the int while flag ? Yes : !flag passes.
        var found = EventPayloadCheck.Disagreements(compilation, [tree]);
        // Agreeing cases must return here, because Assert.Single below fails on an empty list.
        if (expected.Length == 0)
        {
            Assert.Empty(found);
            return;
        }
        // One wrong statement must give exactly one finding; a second report of the same mistake
        // fails too.
        var only = Assert.Single(found);
        Assert.StartsWith($"planted.cs:{PlantedLine}: ", only);
        Assert.Contains(expected, only);
    }
}
