namespace ManureManor.Engine.Services;

/// <summary>Where the game-services platform shows its banners.</summary>
public enum PopupPosition { Top, Bottom }
