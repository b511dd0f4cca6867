/*
 * Times raising an event through EventsController when many keys are registered. Setup finds the
 * event enums by reflection, registers the shared listener for their values and keeps a delegate
 * for the last one. One benchmark goes through that delegate, the other raises a fixed key
 * directly.
 */
using BenchmarkDotNet.Attributes;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Bench;

/// <summary>A raise when the registry holds every key of the game, for the key registered last (the longest scan).</summary>
[MemoryDiagnoser, InProcess]
public class EventRaiseBench
{
    static int calls;
    static readonly Action<object?> listener = _ => calls++;
    string lastKey = "";
    Action raiseLast = () => { };

    [GlobalSetup]
    public void Setup()
    {
        var enums = typeof(SaveControllerEvent).Assembly.GetTypes();
        // Sorting by ordinal name makes the registration order, and so the last key, independent
        // of the order GetTypes returns.
        Array.Sort(enums, (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var type in enums)
        {
            if (!type.IsEnum || type.Namespace is not null || !type.Name.EndsWith("Event", StringComparison.Ordinal)) continue;
            foreach (var value in Enum.GetValues(type))
            {
                // The enum type is known only at run time, so Register is closed over it by
                // reflection. That cost stays in Setup; the returned delegate calls TriggerEvent
                // with a typed value.
                var register = typeof(EventRaiseBench).GetMethod(nameof(Register), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                    .MakeGenericMethod(type);
                raiseLast = (Action)register.Invoke(null, new[] { value })!;
                lastKey = type.Name + "_" + Convert.ToInt32(value);
            }
        }
        Console.WriteLine($"// registry holds {EventsController.EntryCount} keys, raising {lastKey}");
    }

    static Action Register<T>(T value) where T : struct, Enum
    {
        EventsController.RegisterListener(value, listener);
        return () => EventsController.TriggerEvent(value);
    }

    [Benchmark]
    public void RaiseLastRegisteredKey() => raiseLast();

    [Benchmark]
    public void RaiseLastRegisteredKeyDirect() => EventsController.TriggerEvent(WarehouseControllerEvent.FertilizerValueChanged);
}
