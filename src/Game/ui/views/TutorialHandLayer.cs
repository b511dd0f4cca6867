namespace ManureManor.Game.UI.Views;

/// <summary>How one of the hand's named layers draws: as an overlay, or among the world's sprites on a sorting layer.</summary>
public sealed record TutorialHandLayer(RenderMode RenderMode, string SortingLayer);
