using System.Collections.Concurrent;
using System.Reflection;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The members of a record that go into a save file: public instance fields and public read-write
/// auto-properties, in declaration order, minus those marked [NotSaved] or [NonSerialized] (on a property:
/// [field: NotSaved]).
/// </summary>
static class SavedMembers
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    /// <summary>The stored fields; an auto-property appears as its backing field.</summary>
    public static FieldInfo[] Of(Type type) => cache.GetOrAdd(type, Collect);

    /// <summary>The name a field is written under: the property's name for a backing field.</summary>
    public static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        if (name.Length > 0 && name[0] == '<')
        {
            int end = name.IndexOf('>');
            return name.Substring(1, end - 1);
        }
        return name;
    }

    static FieldInfo[] Collect(Type type)
    {
        // Fields come back in declaration order and backing fields sit where their property was declared,
        // so one pass over all fields keeps fields and properties interleaved as written.
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var result = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            foreach (var f in fields)
            {
                if (Skipped(f) || f.IsInitOnly && !IsBacking(f)) continue;
                if (f.IsPublic) { result.Add(f); continue; }
                if (!IsBacking(f)) continue;
                var prop = t.GetProperty(NameOf(f), BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
                if (prop is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }) result.Add(f);
            }
        }
        return result.ToArray();
    }

    static bool Skipped(FieldInfo f) => f.IsDefined(typeof(NotSavedAttribute), false) || f.IsDefined(typeof(NonSerializedAttribute), false);

    static bool IsBacking(FieldInfo f) => f.Name.StartsWith('<') && f.Name.EndsWith("k__BackingField", StringComparison.Ordinal);
}
