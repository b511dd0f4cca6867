/*
 * Builds JSON text by appending to one StringBuilder, either for a whole file or for a single
 * value. The private WriteValue picks a form from the value's runtime type and calls itself again
 * through WriteList and WriteRecord, so the values must form a tree: a record that reached itself
 * would recurse without end. Member choice and names come from SavedMembers, which SaveJsonReader
 * uses too, so a change there moves both sides together.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Writes save files as compact JSON: floats in their shortest round-trip form with ".0" when they
/// would otherwise read as integers, enums as their numbers, records as objects of their saved members.
/// </summary>
public static class SaveJsonWriter
{
    /// <summary>
    /// Entries keep their list order and repeated keys are all written; SaveJsonReader.FindValue
    /// then returns the first match.
    /// </summary>
    public static string Write(FileDataObject file)
    {
        var sb = new StringBuilder(256);
        sb.Append("{\"FileName\":");
        WriteString(sb, file.FileName);
        sb.Append(",\"DataObjects\":[");
        for (int i = 0; i < file.DataObjects.Count; i++)
        {
            if (i > 0) sb.Append(',');
            var entry = file.DataObjects[i];
            sb.Append("{\"Key\":");
            WriteString(sb, entry.Key);
            sb.Append(",\"Value\":");
            WriteValue(sb, entry.Value);
            sb.Append('}');
        }
        sb.Append("]}");
        return sb.ToString();
    }

    /// <summary>The JSON of a single value, as it would appear in a file.</summary>
    public static string WriteValue(object? value)
    {
        var sb = new StringBuilder();
        WriteValue(sb, value);
        return sb.ToString();
    }

    static void WriteValue(StringBuilder sb, object? value)
    {
        // The string case must stay above IEnumerable, because a string is also a sequence of char
        // and would come out as a list.
        switch (value)
        {
            case null: sb.Append("null"); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case string s: WriteString(sb, s); break;
            // The NaN test looks at the value itself, since Finite lets NaN through and its text
            // is no JSON. The invariant culture keeps a decimal comma out of the number.
            case float f: WriteReal(sb, Finite(f).ToString("R", CultureInfo.InvariantCulture), !float.IsNaN(f)); break;
            case double d: WriteReal(sb, Finite(d).ToString("R", CultureInfo.InvariantCulture), !double.IsNaN(d)); break;
            case decimal m: WriteReal(sb, m.ToString(CultureInfo.InvariantCulture), true); break;
            case Enum e: sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); break;
            case IConvertible c when IsInteger(value): sb.Append(c.ToString(CultureInfo.InvariantCulture)); break;
            case IEnumerable list: WriteList(sb, list); break;
            default: WriteRecord(sb, value); break;
        }
    }

    // JSON has no infinity: a fortune that overflowed is kept as the largest amount there is, not lost.
    static double Finite(double d) => double.IsPositiveInfinity(d) ? double.MaxValue : double.IsNegativeInfinity(d) ? double.MinValue : d;
    /// <summary>
    /// Floats need their own overload: widened to double, an infinity would become double.MaxValue,
    /// which no float can hold.
    /// </summary>
    static float Finite(float f) => float.IsPositiveInfinity(f) ? float.MaxValue : float.IsNegativeInfinity(f) ? float.MinValue : f;

    // JSON has no NaN either; it is written as null and reads back as "no value".
    static void WriteReal(StringBuilder sb, string text, bool isNumber)
    {
        if (!isNumber) { sb.Append("null"); return; }
        sb.Append(text);
        // 30 becomes 30.0, but 1E+20 is left alone, as 1E+20.0 would not parse.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) sb.Append(".0");
    }

    /// <summary>
    /// A boxed enum does not match its underlying type here, so it relies on the Enum case above.
    /// </summary>
    static bool IsInteger(object v) => v is int or long or short or byte or sbyte or uint or ulong or ushort;

    static void WriteList(StringBuilder sb, IEnumerable list)
    {
        sb.Append('[');
        bool first = true;
        foreach (var item in list)
        {
            if (!first) sb.Append(',');
            first = false;
            WriteValue(sb, item);
        }
        sb.Append(']');
    }

    /// <summary>
    /// Uses the runtime type, so a derived record held in a base-typed list keeps its own members.
    /// Null members are written as null, not dropped.
    /// </summary>
    static void WriteRecord(StringBuilder sb, object record)
    {
        sb.Append('{');
        var members = SavedMembers.Of(record.GetType());
        for (int i = 0; i < members.Length; i++)
        {
            if (i > 0) sb.Append(',');
            WriteString(sb, SavedMembers.NameOf(members[i]));
            sb.Append(':');
            WriteValue(sb, members[i].GetValue(record));
        }
        sb.Append('}');
    }

    static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char ch in s)
        {
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (ch < 0x20) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(ch);
                    break;
            }
        }
        sb.Append('"');
    }
}
