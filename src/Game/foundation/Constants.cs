namespace ManureManor.Game.Foundation;

/// <summary>Rich-text icon tags of the shared label icon set, addressed by sprite index.</summary>
public static class Constants
{
    public const string GOLD_ICON = "<sprite=0>";
    public const string PRODUCTION_ICON = "<sprite=1>";
    public const string FERTILIZER_STRING = "<sprite=2>";
    public const string WAREHOUSE_STOCK_ICON = "<sprite=3>";
    public const string AD_ICON = "<sprite=4>";
}
