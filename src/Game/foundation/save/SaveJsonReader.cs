using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Maps save-file JSON onto the types the game asks for: numbers convert between int, float and double,
/// objects fill records member by member (absent members keep the record's defaults, unknown ones are
/// skipped), arrays fill lists. Anything else that does not fit throws <see cref="InvalidDataException"/>.
/// With a problem list the read is tolerant: a list item that does not fit is left out, a record member
/// that does not fit keeps the record's default, and an out-of-range number is clamped, each noted there.
/// </summary>
public static class SaveJsonReader
{
    // A save nests seven deep at most; anything opened deeper is damage, cut off before the parser sees it.
    const int CutDepth = 24;
    /// <summary>Far more items than any saved list holds (59 plots, a few dozen skins, a plot's poops); the rest is damage.</summary>
    public const int MaxListItems = 250_000;

    /// <summary>
    /// Parses a save's text. A value nested past any depth a save uses becomes null, so a damaged record
    /// costs only itself, and the parser is never handed a depth that takes it seconds.
    /// </summary>
    public static JsonDocument Parse(string json) => JsonDocument.Parse(CutDeepValues(json), new JsonDocumentOptions { MaxDepth = CutDepth + 8 });

    static string CutDeepValues(string json)
    {
        StringBuilder? cut = null;
        int depth = 0, copied = 0;
        bool inString = false;
        for (int i = 0; i < json.Length; i++)
        {
            char ch = json[i];
            if (inString)
            {
                if (ch == '\\') i++;
                else if (ch == '"') inString = false;
                continue;
            }
            if (ch == '"') inString = true;
            else if (ch is '{' or '[')
            {
                if (++depth < CutDepth) continue;
                int end = EndOfValue(json, i);
                cut ??= new StringBuilder(json.Length);
                cut.Append(json, copied, i - copied).Append("null");
                copied = end;
                i = end - 1;
                depth--;
            }
            else if (ch is '}' or ']') depth--;
        }
        if (cut is null) return json;
        return cut.Append(json, copied, json.Length - copied).ToString();
    }

    // The index just past the object or array that opens at start (or the end of the text when it never closes).
    static int EndOfValue(string json, int start)
    {
        int depth = 0;
        bool inString = false;
        for (int i = start; i < json.Length; i++)
        {
            char ch = json[i];
            if (inString)
            {
                if (ch == '\\') i++;
                else if (ch == '"') inString = false;
            }
            else if (ch == '"') inString = true;
            else if (ch is '{' or '[') depth++;
            else if (ch is '}' or ']' && --depth == 0) return i + 1;
        }
        return json.Length;
    }

    /// <summary>The JSON element of a key's value in a file's text, or null when the key is absent.</summary>
    public static JsonElement? FindValue(JsonDocument file, string key)
    {
        var root = file.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("DataObjects", out var entries)
            || entries.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("the save file has no DataObjects list");
        foreach (var entry in entries.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) continue;
            if (!entry.TryGetProperty("Key", out var k) || k.ValueKind != JsonValueKind.String) continue;
            if (!string.Equals(k.GetString(), key, StringComparison.Ordinal)) continue;
            return entry.TryGetProperty("Value", out var v) ? v : default(JsonElement?);
        }
        return null;
    }

    /// <summary>Reads a value tolerantly; what had to be left out or clamped is added to <paramref name="problems"/>, named by <paramref name="path"/>.</summary>
    public static T ConvertTolerant<T>(JsonElement element, string path, ReadProblems problems) =>
        (T)Convert(element, typeof(T), path, problems)!;

    public static object? Convert(JsonElement e, Type type) => Convert(e, type, null, null);

    static object? Convert(JsonElement e, Type type, string? path, ReadProblems? problems)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
            return e.ValueKind == JsonValueKind.Null ? null : Convert(e, nullable);
        if (e.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Mismatch(e, type);
            return null;
        }
        if (type == typeof(object)) return Untyped(e);
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(e, type);
        if (type == typeof(bool))
            return e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Mismatch(e, type) };
        if (type.IsEnum) return Enum.ToObject(type, Integral(e, type, long.MinValue, long.MaxValue));
        if (problems is not null && TryClamped(e, type, path!, problems, out var clamped)) return clamped;
        if (type == typeof(int)) return (int)Integral(e, type, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return Integral(e, type, long.MinValue, long.MaxValue);
        if (type == typeof(short)) return (short)Integral(e, type, short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)Integral(e, type, byte.MinValue, byte.MaxValue);
        if (type == typeof(float)) return Single(e, type);
        if (type == typeof(double)) return Real(e, type);
        if (type.IsArray) return ToArray(e, type.GetElementType()!);
        if (IsList(type, out var item)) return problems is null ? ToList(e, type, item) : ToListTolerant(e, type, item, path!, problems);
        return problems is null ? ToRecord(e, type) : ToRecordTolerant(e, type, path!, problems);
    }

    // A whole number too big for its type, or a real beyond double (1e999), is read as the nearest value that fits.
    static bool TryClamped(JsonElement e, Type type, string path, ReadProblems problems, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (type == typeof(int) || type == typeof(long))
        {
            if (e.TryGetInt64(out var whole) && (type == typeof(long) || whole is >= int.MinValue and <= int.MaxValue)) return false;
            if (!double.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || Math.Floor(d) != d) return false;
            bool isInt = type == typeof(int);
            if (isInt ? d is >= int.MinValue and <= int.MaxValue : d is >= long.MinValue and <= long.MaxValue) return false;
            value = isInt ? (d < 0 ? int.MinValue : int.MaxValue) : (object)(d < 0 ? long.MinValue : long.MaxValue);
            problems.Add($"{path}: {Short(e)} is out of range, read as {value}");
            return true;
        }
        if (type == typeof(double) || type == typeof(float))
        {
            if (e.TryGetDouble(out var d) && double.IsFinite(d) && (type == typeof(double) || float.IsFinite((float)d))) return false;
            if (!double.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out d) || double.IsNaN(d)) return false;
            value = type == typeof(double) ? (d < 0 ? double.MinValue : double.MaxValue) : (object)(d < 0 ? float.MinValue : float.MaxValue);
            problems.Add($"{path}: {Short(e)} is out of range, read as {System.Convert.ToString(value, CultureInfo.InvariantCulture)}");
            return true;
        }
        return false;
    }

    static object ToListTolerant(JsonElement e, Type type, Type item, string path, ReadProblems problems)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, type);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        int length = e.GetArrayLength();
        if (length > MaxListItems)
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{path}: {length} items, more than any save holds; only the first {MaxListItems} read"));
        int i = 0;
        foreach (var child in e.EnumerateArray())
        {
            if (i == MaxListItems) break;
            string at = path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            i++;
            try
            {
                if (child.ValueKind == JsonValueKind.Null && !item.IsValueType) throw new InvalidDataException("the stored value null is no " + item.Name);
                list.Add(Convert(child, item, at, problems));
            }
            catch (InvalidDataException x) { problems.Add($"{at} left out: {x.Message}"); }
        }
        return list;
    }

    static object ToRecordTolerant(JsonElement e, Type type, string path, ReadProblems problems)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, type);
        object record;
        try { record = Activator.CreateInstance(type)!; }
        catch (MissingMethodException) { throw new InvalidDataException($"{type.Name} cannot be read: it has no parameterless constructor"); }
        foreach (var field in SavedMembers.Of(type))
        {
            string name = SavedMembers.NameOf(field);
            string at = path + "." + name;
            if (!e.TryGetProperty(name, out var member)) { problems.Add($"{at} is missing, default kept"); continue; }
            if (member.ValueKind == JsonValueKind.Null)
            {
                // Null is a fine text or reference; for a number it stood for a NaN.
                if (!field.FieldType.IsValueType || Nullable.GetUnderlyingType(field.FieldType) is not null) { field.SetValue(record, null); continue; }
                problems.Add($"{at} is null, default kept");
                continue;
            }
            try { field.SetValue(record, Convert(member, field.FieldType, at, problems)); }
            catch (InvalidDataException x) { problems.Add($"{at} left out, default kept: {x.Message}"); }
        }
        return record;
    }

    static long Integral(JsonElement e, Type type, long min, long max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(e, type);
        if (e.TryGetInt64(out var whole) && whole >= min && whole <= max) return whole;
        // A float that holds a whole number (30.0) reads as that integer.
        double d = e.GetDouble();
        if (Math.Floor(d) == d && d >= min && d <= max) return (long)d;
        throw Mismatch(e, type);
    }

    static double Real(JsonElement e, Type type)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(e, type);
        return e.GetDouble();
    }

    // Parsed as a float directly: going through a double rounds twice and misses a few texts (7.038531E-26).
    static float Single(JsonElement e, Type type)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(e, type);
        return e.GetSingle();
    }

    static bool IsList(Type type, out Type item)
    {
        item = typeof(object);
        if (!type.IsGenericType) return false;
        var def = type.GetGenericTypeDefinition();
        if (def != typeof(List<>) && def != typeof(IList<>) && def != typeof(IReadOnlyList<>)
            && def != typeof(IEnumerable<>) && def != typeof(ICollection<>)) return false;
        item = type.GetGenericArguments()[0];
        return true;
    }

    static object ToList(JsonElement e, Type type, Type item)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, type);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        foreach (var child in e.EnumerateArray()) list.Add(Convert(child, item));
        return list;
    }

    static Array ToArray(JsonElement e, Type item)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, item.MakeArrayType());
        var array = Array.CreateInstance(item, e.GetArrayLength());
        int i = 0;
        foreach (var child in e.EnumerateArray()) array.SetValue(Convert(child, item), i++);
        return array;
    }

    static object ToRecord(JsonElement e, Type type)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, type);
        object record;
        try { record = Activator.CreateInstance(type)!; }
        catch (MissingMethodException) { throw new InvalidDataException($"{type.Name} cannot be read: it has no parameterless constructor"); }
        foreach (var field in SavedMembers.Of(type))
        {
            if (!e.TryGetProperty(SavedMembers.NameOf(field), out var member)) continue;
            // A NaN is written as null; one bad number must not cost the whole record (and the list it is in).
            if (member.ValueKind == JsonValueKind.Null && field.FieldType.IsValueType
                && Nullable.GetUnderlyingType(field.FieldType) is null) continue;
            field.SetValue(record, Convert(member, field.FieldType));
        }
        return record;
    }

    static object? Untyped(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt32(out var i) ? i : e.GetDouble(),
        JsonValueKind.Null => null,
        _ => e.Clone(),
    };

    static InvalidDataException Mismatch(JsonElement e, Type type) =>
        new(string.Format(CultureInfo.InvariantCulture, "the stored value {0} cannot be read as {1}", Short(e), type.Name));

    static string Short(JsonElement e)
    {
        // A huge damaged value must not end up whole in the log.
        var text = e.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? (e.ValueKind == JsonValueKind.Object ? "{…}" : "[…]")
            : e.GetRawText();
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
