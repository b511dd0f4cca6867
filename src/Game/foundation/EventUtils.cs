using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace ManureManor.Game.Foundation;

/// <summary>Turns event values into the text keys the bus files them under, and reads the payloads they declare.</summary>
public static class EventUtils
{
    /// <summary>The key of an event value: its enumeration's name, an underscore and its number.</summary>
    public static string GetEnumStringId<TEvent>(TEvent value) where TEvent : struct, Enum
        => KeyCache<TEvent>.Get(ToInt64(value));

    /// <summary>The same key built from the parts, uncached.</summary>
    public static string GetEnumStringId(Type enumType, long number)
        => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", enumType.Name, number);

    /// <summary>The key of an event value known only as an enumeration value.</summary>
    public static string GetEnumStringId(Enum value)
        => GetEnumStringId(value.GetType(), Convert.ToInt64(value, CultureInfo.InvariantCulture));

    /// <summary>The payload type the value declares with <see cref="PayloadAttribute"/>, or null when it carries none.</summary>
    public static Type? GetPayloadType(Enum value)
    {
        var type = value.GetType();
        string? name = Enum.GetName(type, value);
        return name is null ? null : type.GetField(name)?.GetCustomAttribute<PayloadAttribute>()?.Type;
    }

    /// <summary>The value as the code names it, for messages.</summary>
    public static string GetEventName(Enum value) => value.GetType().Name + "." + value;

    // Reads the number without boxing so raising an event stays allocation-free.
    internal static long ToInt64<TEvent>(TEvent value) where TEvent : struct, Enum
    {
        return Unsafe.SizeOf<TEvent>() switch
        {
            1 => Unsafe.As<TEvent, byte>(ref value),
            2 => Unsafe.As<TEvent, short>(ref value),
            4 => Unsafe.As<TEvent, int>(ref value),
            _ => Unsafe.As<TEvent, long>(ref value),
        };
    }

    // The keys are built once per value; raises then reuse the same string.
    static class KeyCache<TEvent> where TEvent : struct, Enum
    {
        static readonly Dictionary<long, string> keys = new();

        public static string Get(long number)
        {
            if (!keys.TryGetValue(number, out var key))
            {
                key = GetEnumStringId(typeof(TEvent), number);
                keys[number] = key;
            }
            return key;
        }
    }
}
