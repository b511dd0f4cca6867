namespace ManureManor.Game.UI.Play;

/// <summary>
/// The texts a player can read on the screen now, each with its control's path (the names of its objects
/// from the root, joined by '/', spaces as '_'): shown, not faded out, inside the screen and inside any mask above it.
/// Texts are read as shown (<see cref="Label.ShownText"/>) with their spaces run together.
/// </summary>
public static class ScreenTexts
{
    public static List<(string Path, string Text)> Visible()
    {
        var found = new List<(string, string)>();
        if (!Runtime.HasCurrent) return found;
        foreach (var label in Runtime.Current.FindAll<Label>())
        {
            if (!IsSeen(label)) continue;
            string text = Normalize(label.ShownText);
            if (text.Length > 0) found.Add((PathOf(label.Transform), text));
        }
        return found;
    }

    /// <summary>What the controls at a path show: the whole path, or its end after a '/'.</summary>
    public static List<string> At(string path)
    {
        var shown = new List<string>();
        foreach (var (p, text) in Visible())
            if (p == path || p.EndsWith("/" + path, StringComparison.Ordinal)) shown.Add(text);
        return shown;
    }

    /// <summary>Spaces, tabs and line breaks run together into one space, none at the ends.</summary>
    public static string Normalize(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    static bool IsSeen(Label label)
    {
        if (!label.IsActiveAndEnabled || label.Canvas is not { IsActiveAndEnabled: true }) return false;
        if (label.Color.A * CanvasGroup.InheritedAlpha(label.GameObject) < 0.01f) return false;
        var at = PlayDriver.ScreenPoint(label.RectTransform);
        if (!Inside(at, Vector2.Zero, new Vector2(Screen.Width, Screen.Height))) return false;
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
            {
                var (min, max) = PlayDriver.ScreenBox(mask.RectTransform);
                if (!Inside(at, min, max)) return false;
            }
        return true;
    }

    static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    // A name its siblings share gets its place among them, "FarmPlot[2]", so every path names one control.
    static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var at = t; at is not null; at = at.Parent) names.Add(NameIn(at));
        names.Reverse();
        return string.Join('/', names);
    }

    static string NameIn(Transform t)
    {
        string name = t.GameObject.Name.Replace(' ', '_');
        if (t.Parent is not { } parent) return name;
        int same = 0, place = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling.GameObject.Name != t.GameObject.Name) continue;
            same++;
            if (sibling == t) place = same;
        }
        return same > 1 ? $"{name}[{place}]" : name;
    }
}
