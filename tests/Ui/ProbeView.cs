using ManureManor.Game.UI.Framework;

namespace ManureManor.Tests.Ui;

/// <summary>A view that writes down what happens to it, for the registry's rules.</summary>
public class ProbeView : BaseView
{
    public static readonly List<string> Journal = new();
    public string Tag = "";

    public override void OnShow() => Journal.Add(Tag + ":show");
    public override void OnHide() => Journal.Add(Tag + ":hide");
    public override void OnHideWithEscape() => Journal.Add(Tag + ":escape");
}
