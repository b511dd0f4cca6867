/*
 * Tests the delivery rules of the event bus: order, repeated registration, changes to the
 * listeners during a raise, nested raises and failures, and also key texts, ListenerSet and the
 * parameterless BasicEvent. Most tests register Probe objects that write what they receive into a
 * shared log, then compare that log with an expected text. The bus is static and keeps a key once
 * it has had a listener, so the scenarios use separate BusProbeEvent values and take their
 * listeners off again. A new scenario needs a value of its own, or it may meet what an earlier one
 * left behind.
 */
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Foundation;

public class EventsControllerTests
{
    // Each listener appends its name and the payload it saw.
    sealed class Probe(string name, List<string> log)
    {
        public string Name = name;
        public Action<object?>? Then;
        /// <summary>
        /// The entry is logged before Then runs. That puts "a:x" ahead of whatever a nested raise
        /// logs, and keeps it in the log when Then throws.
        /// </summary>
        public void Handle(object? data) { log.Add($"{Name}:{data ?? "null"}"); Then?.Invoke(data); }
    }

    /// <summary>
    /// Pairs of scenario and expected log. Entries within one raise are parted by spaces and raises
    /// by "|", so "a:x b:x|a:y" means a and b got x, then only a got y.
    /// </summary>
    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { "unregistered raise", "" },
        ["all listeners left", ""],
        ["registered twice, removed once", "a:x a:x|a:y"],
        ["unknown listener removed", "a:x"],
        ["earlier unregisters later", "a:x b:x|a:y"],
        ["registered during delivery", "a:x|a:y n:y"],
        ["nested raise of the same key", "a:x a:inner b:inner b:x"],
        ["failure stops delivery", "a:x"],
        ["registration order", "a:x b:x c:x"],
    };

    [Theory, MemberData(nameof(Cases))]
    public void DeliversByTheBusRules(string scenario, string expected)
    {
        var log = new List<string>();
        var a = new Probe("a", log);
        var b = new Probe("b", log);
        var c = new Probe("c", log);
        var raises = new List<string>();
        // Stores what this raise logged as one entry and empties the log for the next. If
        // TriggerEvent throws, neither happens, which is why the failure scenario does not use it.
        void Raise(BusProbeEvent e, object? data) { EventsController.TriggerEvent(e, data); raises.Add(string.Join(" ", log)); log.Clear(); }

        switch (scenario)
        {
            case "unregistered raise":
                Raise(BusProbeEvent.Unregistered, "x");
                // Raising an event nobody registered for must not create its key. This holds only
                // while no test registers a listener for BusProbeEvent.Unregistered.
                Assert.Null(EventsController.Find(EventUtils.GetEnumStringId(BusProbeEvent.Unregistered)));
                break;
            case "all listeners left":
                EventsController.RegisterListener(BusProbeEvent.AllLeft, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.AllLeft, a.Handle);
                Raise(BusProbeEvent.AllLeft, "x");
                // Unlike a key that was never registered, this one stays known after its last
                // listener has left. The text is the enumeration's name and the value's number.
                Assert.NotNull(EventsController.Find("BusProbeEvent_1"));
                break;
            case "registered twice, removed once":
                EventsController.RegisterListener(BusProbeEvent.Twice, a.Handle);
                EventsController.RegisterListener(BusProbeEvent.Twice, a.Handle);
                // Two registrations of the same handler give two deliveries, and each removal
                // takes away one of them: x arrives twice, y once.
                Raise(BusProbeEvent.Twice, "x");
                // A delegate built anew for the same method of the same object matches.
                EventsController.UnregisterListener(BusProbeEvent.Twice, new Action<object?>(a.Handle));
                Raise(BusProbeEvent.Twice, "y");
                EventsController.UnregisterListener(BusProbeEvent.Twice, a.Handle);
                break;
            case "unknown listener removed":
                EventsController.RegisterListener(BusProbeEvent.UnknownRemoved, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.UnknownRemoved, b.Handle);
                // Both kinds of unknown removal must pass without an exception: a handler not on a
                // known key, and here a key that has no listeners at all.
                EventsController.UnregisterListener(BusProbeEvent.Unregistered, b.Handle);
                Raise(BusProbeEvent.UnknownRemoved, "x");
                EventsController.UnregisterListener(BusProbeEvent.UnknownRemoved, a.Handle);
                break;
            case "earlier unregisters later":
                // During the first raise a removes b, yet b still gets x, because a raise delivers
                // to the listeners present when it began. On the second raise b is gone, and a's
                // repeated removal of it does nothing.
                a.Then = _ => EventsController.UnregisterListener(BusProbeEvent.RemoveLater, b.Handle);
                EventsController.RegisterListener(BusProbeEvent.RemoveLater, a.Handle);
                EventsController.RegisterListener(BusProbeEvent.RemoveLater, b.Handle);
                Raise(BusProbeEvent.RemoveLater, "x");
                Raise(BusProbeEvent.RemoveLater, "y");
                // Only a is left to remove, since b was taken off during the first raise.
                EventsController.UnregisterListener(BusProbeEvent.RemoveLater, a.Handle);
                break;
            case "registered during delivery":
            {
                var n = new Probe("n", log);
                bool once = false;
                // The flag limits this to one registration. Without it the raise of y would add n
                // a second time, and the single removal of n below would leave one behind.
                a.Then = _ => { if (!once) { once = true; EventsController.RegisterListener(BusProbeEvent.AddDuring, n.Handle); } };
                EventsController.RegisterListener(BusProbeEvent.AddDuring, a.Handle);
                Raise(BusProbeEvent.AddDuring, "x");
                Raise(BusProbeEvent.AddDuring, "y");
                EventsController.UnregisterListener(BusProbeEvent.AddDuring, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.AddDuring, n.Handle);
                break;
            }
            case "nested raise of the same key":
                // Only "x" starts the nested raise. Without that test the inner delivery would
                // raise again from a and never end. The inner raise is finished before the outer
                // one goes on to b, giving a:x a:inner b:inner b:x.
                a.Then = d => { if ((string)d! == "x") EventsController.TriggerEvent(BusProbeEvent.Nested, "inner"); };
                EventsController.RegisterListener(BusProbeEvent.Nested, a.Handle);
                EventsController.RegisterListener(BusProbeEvent.Nested, b.Handle);
                Raise(BusProbeEvent.Nested, "x");
                EventsController.UnregisterListener(BusProbeEvent.Nested, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.Nested, b.Handle);
                break;
            case "failure stops delivery":
                a.Then = _ => throw new InvalidOperationException("boom");
                EventsController.RegisterListener(BusProbeEvent.Failing, a.Handle);
                EventsController.RegisterListener(BusProbeEvent.Failing, b.Handle);
                // The listener's exception reaches the caller of TriggerEvent unchanged, and b,
                // registered after a, gets nothing.
                Assert.Throws<InvalidOperationException>(() => EventsController.TriggerEvent(BusProbeEvent.Failing, "x"));
                // Added by hand, as the raise ended in an exception; a had already logged "a:x"
                // when it threw.
                raises.Add(string.Join(" ", log));
                EventsController.UnregisterListener(BusProbeEvent.Failing, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.Failing, b.Handle);
                break;
            case "registration order":
                EventsController.RegisterListener(BusProbeEvent.Order, a.Handle);
                EventsController.RegisterListener(BusProbeEvent.Order, b.Handle);
                EventsController.RegisterListener(BusProbeEvent.Order, c.Handle);
                Raise(BusProbeEvent.Order, "x");
                EventsController.UnregisterListener(BusProbeEvent.Order, a.Handle);
                EventsController.UnregisterListener(BusProbeEvent.Order, b.Handle);
                EventsController.UnregisterListener(BusProbeEvent.Order, c.Handle);
                break;
        }
        Assert.Equal(expected, string.Join("|", raises));
    }

    [Theory]
    [InlineData(SaveControllerEvent.Save, "SaveControllerEvent_1")]
    [InlineData(LevelControllerEvent.EverythingLoaded, "LevelControllerEvent_0")]
    [InlineData(GameControllerEvent.LevelValueChanged, "GameControllerEvent_1")]
    [InlineData(GameControllerEvent.MoneyValueChanged, "GameControllerEvent_0")]
    [InlineData(UINewAnimalViewEvent.ButtonOkClicked, "UINewAnimalViewEvent_0")]
    [InlineData(UINewDailyPoopViewEvent.ButtonOkClicked, "UINewDailyPoopViewEvent_0")]
    public void KeysNameTheEnumerationAndTheNumber(object value, string key)
    {
        // The attribute data arrives as object, so each arm brings back the enumeration's own type
        // before asking for the key. A case with another enumeration needs an arm here, otherwise
        // it ends in the ArgumentException.
        var id = value switch
        {
            SaveControllerEvent e => EventUtils.GetEnumStringId(e),
            LevelControllerEvent e => EventUtils.GetEnumStringId(e),
            GameControllerEvent e => EventUtils.GetEnumStringId(e),
            UINewAnimalViewEvent e => EventUtils.GetEnumStringId(e),
            UINewDailyPoopViewEvent e => EventUtils.GetEnumStringId(e),
            _ => throw new ArgumentException("unexpected value"),
        };
        Assert.Equal(key, id);
    }

    [Fact]
    public void EqualNumbersOfDifferentEnumerationsAreDifferentEvents()
    {
        var log = new List<string>();
        var animal = new Probe("animal", log);
        var poop = new Probe("poop", log);
        EventsController.RegisterListener(UINewAnimalViewEvent.ButtonOkClicked, animal.Handle);
        EventsController.RegisterListener(UINewDailyPoopViewEvent.ButtonOkClicked, poop.Handle);
        try
        {
            // Both ButtonOkClicked values are number 0, so a bus keyed by number alone would call
            // poop too. The raise of Save that follows must reach neither probe.
            EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, 1);
            EventsController.TriggerEvent(SaveControllerEvent.Save);
            Assert.Equal(new[] { "animal:1" }, log);
        }
        finally
        {
            EventsController.UnregisterListener(UINewAnimalViewEvent.ButtonOkClicked, animal.Handle);
            EventsController.UnregisterListener(UINewDailyPoopViewEvent.ButtonOkClicked, poop.Handle);
        }
    }

    [Fact]
    public void ListenerSetRemovesWhatItAddedAndIgnoresRepeats()
    {
        var log = new List<string>();
        var a = new Probe("a", log);
        var set = new ListenerSet().Add(BusProbeEvent.Listeners, a.Handle);
        set.RegisterAll();
        // A second RegisterAll must not register again. If it did, the raise below would log "a:1"
        // twice.
        set.RegisterAll();
        EventsController.TriggerEvent(BusProbeEvent.Listeners, 1);
        set.UnregisterAll();
        set.UnregisterAll();
        // Raised after the set has left, so a listener still registered would show as "a:2".
        EventsController.TriggerEvent(BusProbeEvent.Listeners, 2);
        Assert.Equal(new[] { "a:1" }, log);
        // BusProbeEvent_9 is the key of BusProbeEvent.Listeners; renumbering that value breaks
        // this line.
        Assert.Equal(0, EventsController.Find("BusProbeEvent_9")!.ListenerCount);
    }

    [Fact]
    public void WarmRaiseAllocatesNothing()
    {
        int calls = 0;
        Action<object?> listener = _ => calls++;
        EventsController.RegisterListener(BusProbeEvent.Alloc, listener);
        try
        {
            // Warms up the path before the byte count is read. No payload is passed, so no boxing
            // can enter the measurement, and this raise makes the total 101 calls.
            EventsController.TriggerEvent(BusProbeEvent.Alloc);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) EventsController.TriggerEvent(BusProbeEvent.Alloc);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            Assert.Equal(101, calls);
        }
        finally { EventsController.UnregisterListener(BusProbeEvent.Alloc, listener); }
    }

    [Fact]
    public void BasicEventKeepsTheSameDeliveryRules()
    {
        var log = new List<string>();
        var channel = new BasicEvent("probe");
        Action a = () => log.Add("a"), b = () => log.Add("b");
        // Removes b while the channel is being invoked, to show that BasicEvent, like the bus,
        // finishes a delivery with the listeners it started with.
        Action remover = () => { log.Add("r"); channel.RemoveEventListener(b); };
        channel.AddEventListener(remover);
        channel.AddEventListener(b);
        channel.AddEventListener(a);
        channel.AddEventListener(a);
        channel.Invoke();
        channel.RemoveEventListener(a);
        channel.Invoke();
        // The first Invoke gives r b a a: b still runs although r has just removed it, and a runs
        // once per registration. After one removal of a, the second gives r a.
        Assert.Equal("r b a a r a", string.Join(" ", log));
    }
}
