/*
 * Keeps the sprite library keys in one place, so builders name a constant instead of repeating a
 * path. UiKit resolves a key through SpriteLibrary.Get when it sets an image or a button state, so
 * each value must match the library's own name exactly. TextIcons at the end depends on order as
 * well as on names.
 */
namespace ManureManor.Game.Authoring.UI;

/// <summary>Names of the interface's sprites in the sprite library.</summary>
public static class UiSprites
{
    public const string Panel = "ui/panel";
    /// <summary>
    /// Drawn sliced behind each bonus row of the upgrade popups, so it stretches to 820 by 170
    /// there.
    /// </summary>
    public const string PanelInset = "ui/panel-inset";
    public const string Card = "ui/card";
    public const string Badge = "ui/badge";
    public const string Header = "ui/header";
    public const string Ribbon = "ui/ribbon";
    public const string RibbonSmall = "ui/ribbon-small";
    public const string Pill = "ui/pill";
    public const string Toast = "ui/toast";
    /// <summary>
    /// UiKit pairs each normal picture with its pressed one by skin; a new button colour needs both
    /// names and a case in that switch.
    /// </summary>
    public const string ButtonOrange = "ui/button-orange", ButtonOrangePressed = "ui/button-orange-pressed";
    public const string ButtonGreen = "ui/button-green", ButtonGreenPressed = "ui/button-green-pressed";
    /// <summary>
    /// Also the disabled picture for buttons of other skins, unless they are built with
    /// greyWhenDisabled false.
    /// </summary>
    public const string ButtonGrey = "ui/button-grey", ButtonGreyPressed = "ui/button-grey-pressed";
    public const string ButtonBlue = "ui/button-blue", ButtonBluePressed = "ui/button-blue-pressed";
    public const string ButtonRed = "ui/button-red", ButtonRedPressed = "ui/button-red-pressed";
    /// <summary>
    /// The fallback pair for a skin without its own case, and drawn unsliced for Skin.Round, so it
    /// scales as a whole.
    /// </summary>
    public const string ButtonRound = "ui/button-round", ButtonRoundPressed = "ui/button-round-pressed";
    /// <summary>
    /// Has no pressed partner because the close button uses a colour tint instead of a sprite swap.
    /// </summary>
    public const string ButtonClose = "ui/button-close";
    public const string BarTrack = "ui/bar-track", BarFill = "ui/bar-fill";
    public const string LevelStar = "ui/level-star";
    /// <summary>
    /// The farm popup lays the full star over the empty one at the same size, so the two pictures
    /// should line up.
    /// </summary>
    public const string StarEmpty = "ui/star-empty", StarFull = "ui/star-full";
    public const string ArrowUp = "ui/arrow-up";
    public const string Lock = "ui/lock";
    public const string Plate = "ui/plate";
    public const string Rays = "ui/rays";
    public const string Gift = "ui/gift";
    public const string Gear = "ui/gear";
    public const string Rainbow = "ui/rainbow";
    public const string Bolt = "ui/bolt";
    public const string Calendar = "ui/calendar";
    public const string Clock = "ui/clock";
    /// <summary>
    /// Also text icon 0; Production, Fertilizer, Stock and Ad follow as 1 to 4, and reordering that
    /// array changes the icons in existing rich text.
    /// </summary>
    public const string Coin = "ui/coin";
    public const string Production = "ui/production";
    public const string Fertilizer = "ui/fertilizer";
    public const string Stock = "ui/stock";
    public const string Ad = "ui/ad";
    public const string Speed = "ui/speed";
    public const string Truck = "ui/truck";
    public const string Sparkle = "ui/sparkle";
    public const string SoundOn = "ui/sound-on", SoundOff = "ui/sound-off";
    public const string BellOn = "ui/bell-on", BellOff = "ui/bell-off";
    public const string VibrateOn = "ui/vibrate-on", VibrateOff = "ui/vibrate-off";
    public const string Warehouse = "ui/warehouse";
    public const string Hand = "ui/hand";
    public const string Paw = "ui/paw";
    public const string Check = "ui/check";
    public const string FocusRing = "ui/focus-ring", FocusRingRound = "ui/focus-ring-round";
    /// <summary>Marks on a button saying where it leads: a view in the game, outside the game, a step with no way back.</summary>
    public const string MarkView = "ui/mark-view", MarkLink = "ui/mark-link", MarkWarning = "ui/mark-warning";
    /// <summary>
    /// Takes its look from the tint alone, as in the popup backdrop.
    /// </summary>
    public const string White = "ui/white";
    public const string GoldenPoop = "ui/golden-poop";

    /// <summary>The rich-text icons "&lt;sprite=0&gt;" to "&lt;sprite=4&gt;", in index order.</summary>
    public static readonly string[] TextIcons = [Coin, Production, Fertilizer, Stock, Ad];
}
