namespace ManureManor.Game.Authoring.World;

/// <summary>The world's sorting layers, back to front; the top strip draws over the plots it scrolls across.</summary>
public static class WorldLayers
{
    public const string Ground = "Ground";
    public const string Line = "Line";
    public const string Props = "Props";
    public const string Actors = "Actors";
    public const string Overlay = "Overlay";
    public const string TopGround = "TopGround";
    public const string TopProps = "TopProps";
    public const string TopActors = "TopActors";
    public const string Fx = "Fx";

    public static void Configure() =>
        SortingLayers.Configure(Ground, Line, Props, Actors, Overlay, TopGround, TopProps, TopActors, Fx);
}
