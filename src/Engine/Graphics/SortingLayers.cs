using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// The ordered sorting layers of world drawables, back to front. "Default" always exists;
/// the game configures the list once at start. Unknown names fall back to "Default" with one warning.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    static readonly List<string> names = new() { DefaultName };
    static readonly HashSet<string> warned = new();

    /// <summary>Layer names back to front; "Default" is added at the front when missing.</summary>
    public static IReadOnlyList<string> Names => names;
    /// <summary>Changes whenever the layers are configured, so a rank kept from before is looked up again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Sets the layers, back to front; forgets earlier warnings.</summary>
    public static void Configure(params string[] backToFront)
    {
        names.Clear();
        warned.Clear();
        Version++;
        foreach (var n in backToFront)
            if (!string.IsNullOrEmpty(n) && !names.Contains(n)) names.Add(n);
        if (!names.Contains(DefaultName)) names.Insert(0, DefaultName);
    }

    /// <summary>Drawing rank of a layer (0 furthest back); unknown names rank as "Default".</summary>
    public static int IndexOf(string? name)
    {
        if (name is null) return names.IndexOf(DefaultName);
        int i = names.IndexOf(name);
        if (i >= 0) return i;
        if (warned.Add(name)) Log.Warning($"unknown sorting layer '{name}', drawing it on '{DefaultName}'");
        return names.IndexOf(DefaultName);
    }

    internal static void Reset() => Configure();
}
