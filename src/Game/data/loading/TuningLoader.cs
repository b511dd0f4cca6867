/*
 * Fills tuning records from JSON by reflection. LoadFile reads the text and hands it to Parse,
 * which starts ReadValue at the root element; ReadValue and ReadRecord then call each other down
 * the tree. The field path grows with each step, so a failure deep inside a list names its exact
 * spot. Loading is all or nothing: the first unusable value throws ContentLoadException, and no
 * partly filled record is returned.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace ManureManor.Game.Data.Loading;

/// <summary>
/// Reads a tuning record from JSON: members map onto the record's init properties by exact name,
/// absent members keep the record's defaults, and anything unusable (unknown member, wrong type,
/// non-finite number, unknown enum name) is rejected with the file, the field and the value.
/// </summary>
public static class TuningLoader
{
    public static T LoadFile<T>(string path) where T : class, new()
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) { throw new ContentLoadException($"{path}: cannot be read ({e.Message})", e); }
        return Parse<T>(text, path);
    }

    /// <summary>
    /// The file name serves only the error messages; the text itself may come from anywhere.
    /// </summary>
    public static T Parse<T>(string json, string file) where T : class, new()
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new ContentLoadException($"{file}: not valid JSON ({e.Message})", e); }
        using (doc) return (T)ReadValue(typeof(T), doc.RootElement, file, "(root)");
    }

    /// <summary>
    /// Picks the reader by the property's declared type, not by what the JSON holds. A JSON null
    /// satisfies no branch, so it is an error; only leaving the member out keeps the default.
    /// </summary>
    static object ReadValue(Type type, JsonElement el, string file, string field)
    {
        if (type == typeof(string))
            return el.ValueKind == JsonValueKind.String ? el.GetString()! : throw Fail(file, field, el, "is not a text");
        if (type == typeof(bool))
            return el.ValueKind is JsonValueKind.True or JsonValueKind.False ? el.GetBoolean() : throw Fail(file, field, el, "is not true or false");
        // A fraction such as 1.5 or a value beyond the int range fails TryGetInt32 and is
        // rejected, not rounded.
        if (type == typeof(int))
            return el.ValueKind == JsonValueKind.Number && el.TryGetInt32(out int i) ? i : throw Fail(file, field, el, "is not a whole number");
        if (type == typeof(double)) return ReadNumber(el, file, field);
        if (type == typeof(float))
        {
            double d = ReadNumber(el, file, field);
            float f = (float)d;
            // A finite double can still overflow here: 1e39 becomes infinity as a float.
            return float.IsFinite(f) ? f : throw Fail(file, field, el, "is too large for this field");
        }
        if (type.IsEnum)
        {
            // TryParse also takes numbers written as text and comma-joined names. The digit test
            // refuses "1" even where 1 is a defined value, and IsDefined refuses combinations that
            // match no member. An empty text already fails TryParse, so index 0 is not reached.
            if (el.ValueKind == JsonValueKind.String && Enum.TryParse(type, el.GetString(), false, out var value)
                && Enum.IsDefined(type, value!) && !char.IsDigit(el.GetString()![0]))
                return value!;
            throw Fail(file, field, el, $"is not a {type.Name} name");
        }
        if (type == typeof(Vector2))
        {
            if (el.ValueKind != JsonValueKind.Array || el.GetArrayLength() != 2) throw Fail(file, field, el, "is not a pair [x, y]");
            return new Vector2((float)ReadNumber(el[0], file, field + "[0]"), (float)ReadNumber(el[1], file, field + "[1]"));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
        {
            if (el.ValueKind != JsonValueKind.Array) throw Fail(file, field, el, "is not a list");
            var itemType = type.GetGenericArguments()[0];
            var array = Array.CreateInstance(itemType, el.GetArrayLength());
            int n = 0;
            foreach (var item in el.EnumerateArray()) { array.SetValue(ReadValue(itemType, item, file, $"{field}[{n}]"), n); n++; }
            return array;
        }
        // Must stay below the text branch, because string is a class too.
        if (type.IsClass) return ReadRecord(type, el, file, field);
        throw new ContentLoadException($"{file}: field '{field}' has a type the loader does not know ({type.Name})");
    }

    static object ReadRecord(Type type, JsonElement el, string file, string field)
    {
        if (el.ValueKind != JsonValueKind.Object) throw Fail(file, field, el, $"is not a {type.Name} object");
        var record = Activator.CreateInstance(type)!;
        foreach (var member in el.EnumerateObject())
        {
            // The root marker is left out of paths: a member Price in the third entry of a root
            // list Data is reported as Data[2].Price.
            string path = field == "(root)" ? member.Name : field + "." + member.Name;
            var property = type.GetProperty(member.Name, BindingFlags.Public | BindingFlags.Instance);
            if (property is null || property.SetMethod is null)
                throw new ContentLoadException($"{file}: field '{path}' is not a field of {type.Name} (value {Shorten(member.Value)})");
            property.SetValue(record, ReadValue(property.PropertyType, member.Value, file, path));
        }
        return record;
    }

    static double ReadNumber(JsonElement el, string file, string field)
    {
        // A literal such as 1e999 can parse as infinity, so parsing alone is not enough.
        if (el.ValueKind != JsonValueKind.Number || !el.TryGetDouble(out double d) || !double.IsFinite(d))
            throw Fail(file, field, el, "is not a number");
        return d;
    }

    static ContentLoadException Fail(string file, string field, JsonElement el, string problem) =>
        new($"{file}: field '{field}' has the value {Shorten(el)}, which {problem}");

    static string Shorten(JsonElement el)
    {
        // 60 characters stay whole; 61 are cut to 57 plus three dots, 60 again.
        string raw = el.GetRawText();
        return raw.Length > 60 ? raw[..57] + "..." : raw;
    }

    internal static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
