namespace ManureManor.Engine.Core;

/// <summary>
/// A key that went down, as hosts and scripts name it: a digit, a letter, "space", "f1" or "?" (lower case),
/// with the modifiers held.
/// </summary>
public readonly record struct KeyPress(string Name, bool Shift = false, bool Ctrl = false)
{
    /// <summary>"u", "shift+u", "ctrl+u", "ctrl+shift+3"; false for an empty name or an unknown modifier.</summary>
    public static bool TryParse(string text, out KeyPress key)
    {
        key = default;
        var parts = text.ToLowerInvariant().Split('+');
        // "?" and "shift+?" are fine, but "+" alone names no key.
        if (parts[^1].Length == 0) return false;
        bool shift = false, ctrl = false;
        foreach (var modifier in parts[..^1])
        {
            if (modifier == "shift") shift = true;
            else if (modifier == "ctrl") ctrl = true;
            else return false;
        }
        key = new KeyPress(parts[^1], shift, ctrl);
        return true;
    }
}
