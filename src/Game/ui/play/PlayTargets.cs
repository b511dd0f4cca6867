using System.Reflection;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Play;

/// <summary>
/// Names for what a player presses, as session scripts write them: controls by their owner and field
/// ("top.levelButton", "panel2.buyButton", "badge.levelButton", "goldpoop.button", "day.speedButton" in the day's side panel,
/// "view.UIUpgradeFarmViewController.upgradeBtn")
/// and things on the map ("car1", "farm2", "warehouse", "teleport5" on the fifth plot, "truck1" the first truck on the screen from the left); entries of the daily list ("daily.poop3", "daily.animal1",
/// "daily.unlocked2" for the second owned skin); the restore buttons of the saves list ("saves.restore1"); the farm ledger's
/// ("ledger.plot3.x10", "ledger.plot5.buy", "ledger.plot2.line", "ledger.StatisticsButton"); in developer mode
/// the developer panel's ("dev.level", "dev.statusTab").
/// </summary>
public static class PlayTargets
{
    public static Button? FindButton(string name)
    {
        var dot = name.IndexOf('.');
        if (dot < 0) return null;
        string owner = name[..dot], rest = name[(dot + 1)..];
        if (owner == "daily") return DailyItem(rest)?.Button;
        if (owner == "saves") return SavesRow(rest)?.RestoreButton;
        if (owner == "dev") return DeveloperButton(rest);
        if (owner == "ledger") return LedgerButton(rest);
        object? holder = owner switch
        {
            "top" => UITopViewController.Instance,
            "bottom" => UIBottomViewController.Instance,
            "badge" => UIWarehouseController.Instance,
            "goldpoop" => UIGoldPoopViewController.Instance,
            "day" => DayPanel.UIDayPanelController.Instance,
            _ when owner.StartsWith("panel", StringComparison.Ordinal) => Panel(ParseIndex(owner, "panel")),
            "view" => View(rest, out rest),
            _ => null,
        };
        return holder is null ? null : Field(holder, rest) as Button;
    }

    // A cheat by its name on the panel, else one of the panel's own controls.
    static Button? DeveloperButton(string name)
    {
        if (DevTools.UIDeveloperPanelView.Instance is not { } panel) return null;
        int cheat = Array.FindIndex(DevTools.UIDeveloperPanelView.CheatCaptions, b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
        return cheat >= 0 ? panel.CheatButtons[cheat] : Field(panel, name) as Button;
    }

    // "plot3.x10": a control of plot 3's line, scrolled into view; else one of the ledger's own ("StatisticsButton").
    static Button? LedgerButton(string rest)
    {
        if (SidePanels.UILedgerController.Instance is not { } ledger) return null;
        int dot = rest.IndexOf('.');
        if (!rest.StartsWith("plot", StringComparison.Ordinal) || dot < 0) return Field(ledger, rest) as Button;
        return ledger.LineFor(ParseIndex(rest[..dot], "plot"))?.Control(rest[(dot + 1)..]);
    }

    /// <summary>The named control when it is shown and can be pressed.</summary>
    public static Button? FindReadyButton(string name) =>
        FindButton(name) is { } b && b.GameObject.ActiveInHierarchy && b.IsInteractable() ? b : null;

    /// <summary>The screen point of what the tutorial's hand points at, while it shows.</summary>
    public static Vector2? TutorialHandTarget()
    {
        var target = TutorialController.Instance?.Hand is { IsHandShown: true } hand ? hand.Target : null;
        if (target is null) return null;
        // A target on a canvas is measured by its rect; anything else is projected through the
        // main camera.
        if (target.GameObject.GetComponent<RectTransform>() is { } rect) return PlayDriver.ScreenPoint(rect);
        if (Camera.Main is not { } cam) return null;
        var s = cam.WorldToScreenPoint(target.Position);
        return new Vector2(s.X, s.Y);
    }

    public static Vector3? FindWorldPoint(string name)
    {
        if (name == "warehouse") return WarehouseComponent.Instance?.Transform.Position;
        if (name.StartsWith("car", StringComparison.Ordinal)) return Farm(ParseIndex(name, "car"))?.CarWithAnimal.Transform.Position;
        if (name.StartsWith("farm", StringComparison.Ordinal)) return Farm(ParseIndex(name, "farm"))?.Transform.Position;
        if (name.StartsWith("teleport", StringComparison.Ordinal))
            return Farm(ParseIndex(name, "teleport")) is { HasTeleport: true } plot ? plot.Teleport.Transform.Position : null;
        if (name.StartsWith("truck", StringComparison.Ordinal)) return Truck(ParseIndex(name, "truck"));
        return null;
    }

    /// <summary>
    /// The middle of the picture of the <paramref name="number"/>th truck wholly on the screen, counted from the
    /// left: where its hover box is, rather than its wheels.
    /// </summary>
    static Vector3? Truck(int number)
    {
        var trucks = WarehouseCarsCreator.Instance?.WarehouseCars;
        if (trucks is null || Camera.Main is not { } cam) return null;
        var seen = trucks
            .Select(t => t.Transform.Find(CameraInput.RaycastInputController.TruckName)?.Position)
            .OfType<Vector3>()
            .Where(p => cam.WorldToViewportPoint(p).X is > 0.15f and < 0.85f)
            .OrderBy(p => p.X)
            .ToList();
        return number >= 1 && number <= seen.Count ? seen[number - 1] : null;
    }

    /// <summary>
    /// Numbers start at 1; 0, the -1 of an unreadable number and numbers past the last farm give
    /// null.
    /// </summary>
    public static FarmComponent? Farm(int number)
    {
        var farms = FarmsCreator.Instance?.FarmComponents;
        return farms is not null && number >= 1 && number <= farms.Count ? farms[number - 1] : null;
    }

    public static UIFarmComponentController? Panel(int number)
    {
        var farm = Farm(number);
        return farm?.GetComponentInChildren<UIFarmComponentController>(true);
    }

    // "animal3", "poop3": the third entry of that tab; "unlocked2": the second owned skin. Scrolled into view, as a person would.
    static DailyListItem? DailyItem(string rest)
    {
        var list = CanvasController.Instance?.GetView<UIDailyListView>();
        if (list is null) return null;
        DailyListItem? item = null;
        // Numbers count within the chosen list: if only the first and third skins are owned,
        // "unlocked2" is the entry "poop3" names.
        if (rest.StartsWith("animal", StringComparison.Ordinal)) item = At(list.animalItems, ParseIndex(rest, "animal"));
        else if (rest.StartsWith("poop", StringComparison.Ordinal)) item = At(list.poopItems, ParseIndex(rest, "poop"));
        else if (rest.StartsWith("unlocked", StringComparison.Ordinal)) item = At(list.poopItems.FindAll(i => !i.IsLocked), ParseIndex(rest, "unlocked"));
        if (item is not null) list.ScrollIntoView(item);
        return item;
    }

    // "restore1": the restore button of the first line of the saves list.
    static UISaveRow? SavesRow(string rest)
    {
        var rows = CanvasController.Instance?.GetView<UISavesView>()?.Rows;
        int number = ParseIndex(rest, "restore");
        return rows is not null && rest.StartsWith("restore", StringComparison.Ordinal) && number >= 1 && number <= rows.Count ? rows[number - 1] : null;
    }

    static DailyListItem? At(List<DailyListItem> items, int number) => number >= 1 && number <= items.Count ? items[number - 1] : null;

    static BaseView? View(string rest, out string field)
    {
        int dot = rest.IndexOf('.');
        string type = dot < 0 ? rest : rest[..dot];
        field = dot < 0 ? "" : rest[(dot + 1)..];
        var views = CanvasController.Instance?.GetAllBaseViews();
        if (views is null) return null;
        // Matches the exact class name, not a base class, and the first registered view wins.
        foreach (var v in views) if (v.GetType().Name == type) return v;
        return null;
    }

    // Case is ignored: some controls keep the game's camelCase names and the rest are PascalCase, and a
    // script should not have to know which.
    static object? Field(object holder, string name) =>
        holder.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.GetValue(holder);

    /// <summary>
    /// Only the prefix's length is used, so the caller must have matched it first; "car" or "carx"
    /// gives -1, which the range checks turn into null.
    /// </summary>
    static int ParseIndex(string text, string prefix) =>
        int.TryParse(text.AsSpan(prefix.Length), out int n) ? n : -1;
}
