/*
 * Checks that the payload type declared for an event is enforced both when a listener is added and
 * when the event is raised. ListenerSet.Add refuses a type that does not fit, and
 * EventsController.TriggerEvent refuses a raise with the wrong payload or none. Listeners hear
 * nothing until RegisterAll, and the bus is static, so the tests unregister in a finally block to
 * leave none behind for others. The last test holds a repeated raise to zero allocated bytes.
 */
using ManureManor.Game.Foundation;

namespace ManureManor.Tests.Foundation;

/// <summary>The declared payloads as the bus holds them while the game runs.</summary>
public class TypedListenerTests
{
    [Theory]
    [InlineData("number for text", "PayloadProbeEvent.Text carries String, not Int32")]
    [InlineData("text for nothing", "PayloadProbeEvent.Nothing carries no payload, not String")]
    public void AListenerThatDoesNotFitTheDeclarationIsRefusedWhenDeclared(string scenario, string message)
    {
        var set = new ListenerSet();
        // The refusal comes from Add itself; the set is never registered, so a bad listener cannot
        // reach the bus.
        var refused = Assert.Throws<ArgumentException>(() =>
        {
            if (scenario == "number for text") set.Add<int>(PayloadProbeEvent.Text, _ => { });
            else set.Add<string>(PayloadProbeEvent.Nothing, _ => { });
        });
        Assert.StartsWith(message, refused.Message);
    }

    [Fact]
    public void ATypedListenerGetsThePayloadAsItIsAndAWrongRaiseFailsNamingTheEvent()
    {
        var seen = new List<string>();
        int ignored = 0;
        // Three kinds that all fit a String event: the exact type, a base type of it, and a
        // listener that takes no payload. The order of adding matters, since the list below
        // expects "hay" before "object:hay".
        var set = new ListenerSet()
            .Add<string>(PayloadProbeEvent.Delivered, seen.Add)
            .Add<object>(PayloadProbeEvent.Delivered, p => seen.Add("object:" + p))
            .Add(PayloadProbeEvent.Delivered, () => ignored++);
        set.RegisterAll();
        try
        {
            EventsController.TriggerEvent(PayloadProbeEvent.Delivered, "hay");
            Assert.Equal(["hay", "object:hay"], seen);
            Assert.Equal(1, ignored);

            var wrong = Assert.Throws<InvalidCastException>(() => EventsController.TriggerEvent(PayloadProbeEvent.Delivered, 7));
            Assert.Equal("PayloadProbeEvent.Delivered was raised with Int32; it carries String", wrong.Message);
            var none = Assert.Throws<InvalidCastException>(() => EventsController.TriggerEvent(PayloadProbeEvent.Delivered));
            Assert.Equal("PayloadProbeEvent.Delivered was raised with no payload; it carries String", none.Message);
            // The list has not grown, so both bad raises failed before reaching a listener. Even
            // the object listener, which could have taken the 7, was not called.
            Assert.Equal(["hay", "object:hay"], seen);
        }
        finally { set.UnregisterAll(); }
        // The event is still known to the bus after unregistering; only its listeners are gone.
        Assert.Equal(0, EventsController.Find(EventUtils.GetEnumStringId(PayloadProbeEvent.Delivered))!.ListenerCount);
    }

    [Fact]
    public void AWarmRaiseToTypedListenersAllocatesNothing()
    {
        // Boxed once out here, because passing a plain true to an object parameter would allocate
        // on each raise and spoil the count.
        object boxedTrue = true;
        int set = 0, ignored = 0;
        var listeners = new ListenerSet()
            .Add<bool>(PayloadProbeEvent.Flag, on => { if (on) set++; })
            .Add(PayloadProbeEvent.Flag, () => ignored++);
        listeners.RegisterAll();
        try
        {
            // This raise pays for any first-time work before the measuring starts. It still
            // reaches the listeners, hence 101 calls each: 1 here and 100 in the loop.
            EventsController.TriggerEvent(PayloadProbeEvent.Flag, boxedTrue);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) EventsController.TriggerEvent(PayloadProbeEvent.Flag, boxedTrue);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            Assert.Equal((101, 101), (set, ignored));
        }
        finally { listeners.UnregisterAll(); }
    }
}
