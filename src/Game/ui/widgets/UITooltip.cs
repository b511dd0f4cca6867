namespace ManureManor.Game.UI.Widgets;

/// <summary>What an interface element is or does, shown when the mouse rests on it (a term of the tables).</summary>
public sealed class UITooltip : Component
{
    public string Term = "";
}
