using ManureManor.Engine.Core;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Tests.Ui;

/// <summary>
/// Looks at the screen after every frame: the most views open at once, and the order in which views came
/// up, each with whether reward coins were still in the air when it did.
/// </summary>
public sealed class OpenViewsWatch : Component
{
    readonly HashSet<BaseView> seen = new();
    public readonly List<(string view, bool coinsFlying)> Opened = new();
    public int MostOpen { get; private set; }

    protected override void LateUpdate()
    {
        var open = CanvasController.Instance?.VisibleViews;
        if (open is null) return;
        MostOpen = Math.Max(MostOpen, open.Count);
        foreach (var v in open)
            if (seen.Add(v)) Opened.Add((v.GetType().Name, UIFlyingMoneyViewController.Instance is { IsPaying: true }));
        seen.IntersectWith(open);
    }
}
