using ManureManor.Engine.Core;

namespace ManureManor.Engine.Physics;

/// <summary>A set of object layers, one bit per <see cref="GameObject.Layer"/>, with a small table of layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    static readonly string?[] names = NewTable();
    static readonly HashSet<string> warned = new();

    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int v) => new(v);

    /// <summary>Names layer <paramref name="layer"/> (0–31) for <see cref="GetMask"/> and <see cref="NameToLayer"/>.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is outside 0–31");
        names[layer] = name;
    }

    /// <summary>The layer number of a name, or −1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The mask of the named layers; unknown names are left out with one warning each.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
            else if (warned.Add(n)) Log.Warning($"unknown layer '{n}'");
        }
        return mask;
    }

    internal static void ResetNames()
    {
        var fresh = NewTable();
        Array.Copy(fresh, names, names.Length);
        warned.Clear();
    }

    static string?[] NewTable()
    {
        var t = new string?[32];
        t[0] = "Default";
        t[1] = "UI";
        return t;
    }
}
