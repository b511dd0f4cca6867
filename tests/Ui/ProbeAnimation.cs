using ManureManor.Game.UI.Framework;

namespace ManureManor.Tests.Ui;

/// <summary>An opening animation that writes down when it starts.</summary>
public sealed class ProbeAnimation : ManureManor.Engine.Core.Component, IShowHideAnimation
{
    public string Tag = "";
    public void StartShowTween() => ProbeView.Journal.Add(Tag + ":anim");
    public void StartHideTween() { }
}
