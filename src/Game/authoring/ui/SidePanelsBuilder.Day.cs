namespace ManureManor.Game.Authoring.UI;

// The right panel holds the day.
public static partial class SidePanelsBuilder
{
    static partial void BuildDay(RectTransform content) => DayPanelBuilder.Build(content);
}
