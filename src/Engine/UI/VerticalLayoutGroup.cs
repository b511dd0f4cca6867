namespace ManureManor.Engine.UI;

/// <summary>Stacks its children top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool Vertical => true;
}
