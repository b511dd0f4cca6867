using ManureManor.Game.CameraInput;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Keys;

/// <summary>
/// The keys that play the farm. Each presses the buttons a player would click, in the order they would
/// (the plot's upgrade button, then ×1, ×10 or Max in the view it opens), through the buttons' own press,
/// so a hidden or locked button makes its key do nothing. With a popup open only the keys of that popup work,
/// as a click reaches only the popup.
/// </summary>
public sealed class KeyboardController : Component
{
    static KeyboardController? instance;

    // The plot the last number key scrolled to; none until one does.
    int chosenPlot;

    public static KeyboardController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Update()
    {
        // By index: a foreach over the interface would allocate every frame.
        var keys = Input.KeysDown;
        for (int i = 0; i < keys.Count; i++) Handle(keys[i]);
    }

    /// <summary>Does what the key's clicks do; false when it did nothing.</summary>
    public bool Handle(KeyPress key)
    {
        if (CanvasController.Instance is not { } views) return false;
        var open = views.VisibleViews.Count > 0 ? views.VisibleViews[^1] : null;
        switch (key.Name)
        {
            case "f1" or "?":
                if (open is UIKeysView card) { card.Hide(); return true; }
                if (open is not null) return false;
                views.ChangeViewTo<UIKeysView>();
                return true;
            case [>= '0' and <= '9'] when open is null:
                return ScrollToPlot(PlotNumber(key));
            case "u":
                return open is null ? UpgradeChosenPlot(key) : open is UIUpgradeView upgrade && PressBulk(upgrade, key);
            case "w" when open is null: return UIWarehouseController.Instance?.levelButton.Press() == true;
            case "l": return PressThrough(open, UITopViewController.Instance?.levelButton, v => (v as UILevelUpViewController)?.FreeButton);
            case "b": return PressThrough(open, UITopViewController.Instance?.diarrheaButton, v => StartButton(v as UIDiarrheaPopupViewController));
            case "r": return PressThrough(open, UITopViewController.Instance?.rainbowButton, v => StartButton(v as UIRainbowPopupViewController));
            case "space" when open is null: return UIGoldPoopViewController.Instance?.button.Press() == true;
            case "tab": return KeyFocus.Instance?.Move(backwards: key.Shift) == true;
            case "enter": return KeyFocus.Instance?.Press() == true;
        }
        return false;
    }

    /// <summary>1 to 9 and 0 are plots 1 to 10; with Shift, 11 to 20.</summary>
    public static int PlotNumber(KeyPress key)
    {
        int digit = key.Name[0] - '0';
        return (digit == 0 ? 10 : digit) + (key.Shift ? 10 : 0);
    }

    /// <summary>The plot U upgrades: the last one a number key scrolled to, else the one nearest the middle of the view.</summary>
    public int ChosenPlot()
    {
        if (PlayTargets.Farm(chosenPlot) is { } chosen && chosen.GameObject.ActiveSelf) return chosenPlot;
        var farms = FarmsCreator.Instance?.FarmComponents;
        if (farms is null || Camera.Main is not { } cam) return 0;
        int best = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < farms.Count; i++)
        {
            if (!farms[i].GameObject.ActiveSelf) continue;
            float d = MathF.Abs(farms[i].Transform.Position.Z - cam.Transform.Position.Z);
            if (d < nearest) (nearest, best) = (d, i + 1);
        }
        return best;
    }

    bool ScrollToPlot(int number)
    {
        // Plots not yet shown on the map cannot be scrolled to by a drag either.
        if (PlayTargets.Farm(number) is not { } farm || !farm.GameObject.ActiveSelf || CameraController.Instance is not { } camera) return false;
        chosenPlot = number;
        camera.GlideTo(farm.Transform.Position.Z);
        return true;
    }

    bool UpgradeChosenPlot(KeyPress key)
    {
        var panel = PlayTargets.Panel(ChosenPlot());
        if (panel is null || !panel.upgradeButton.Press()) return false;
        return CanvasController.Instance?.VisibleViews is [.., UIUpgradeView view] && PressBulk(view, key);
    }

    // Shift is ×10, Ctrl Max, else ×1.
    static bool PressBulk(UIUpgradeView view, KeyPress key)
    {
        int steps = key.Ctrl ? UpgradePlan.Max : key.Shift ? 10 : 1;
        var bulk = Array.Find(view.BulkButtons, b => b.Steps == steps);
        return (bulk?.Button ?? view.upgradeBtn).Press();
    }

    // The bar's button opens its popup, whose button does the thing; with that popup open already, only the second press.
    static bool PressThrough(BaseView? open, Button? opener, Func<BaseView?, Button?> inPopup)
    {
        if (open is not null) return inPopup(open)?.Press() == true;
        if (opener is null || !opener.Press()) return false;
        var views = CanvasController.Instance?.VisibleViews;
        inPopup(views is [.., var shown] ? shown : null)?.Press();
        return true;
    }

    static Button? StartButton(UIBoostPopupView? popup) =>
        popup is null ? null : popup.FreeButton.GameObject.ActiveSelf ? popup.FreeButton : popup.AdButton;
}
