namespace ManureManor.Game.UI.Widgets;

/// <summary>What an interface element is or does, shown when the mouse rests on it (a term of the tables).</summary>
public sealed class UITooltip : Component
{
    public string Term = "";
    /// <summary>A live line under the term (the money's exact amount), worked out when the tooltip shows.</summary>
    public Func<string>? Detail;
}
