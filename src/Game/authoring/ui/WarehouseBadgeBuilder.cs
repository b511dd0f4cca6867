using ManureManor.Game.Authoring.World;
using ManureManor.Game.UI;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The warehouse badge: a flat panel on the map beside the warehouse, with its level button and stock.</summary>
public static class WarehouseBadgeBuilder
{
    /// <summary>Where the badge sits from the warehouse, in world units.</summary>
    public static Vector3 Offset = new(5.0f, 0f, 0.25f);

    public static void Build()
    {
        var canvas = WorldTextsBuilder.FlatCanvas("WarehouseBadge", WorldLayers.TopProps, 20);
        canvas.RectTransform.SizeDelta = new Vector2(360, 260);
        var follow = canvas.GameObject.AddComponent<FollowWorldAnchor>();
        follow.FindTarget = static () => WarehouseComponent.Instance?.Transform;
        follow.Offset = Offset + new Vector3(0, 3f, 0);
        var t = canvas.Transform;

        // Behind the level button: shines while the trucks hold the farm's income back.
        var glow = Image(t, "Glow", UiSprites.Rays, Top, new Vector2(0, -58), new Vector2(420, 300));
        glow.Color = UiPalette.Gold;
        glow.GameObject.AddComponent<ScaleTween>().punch = new Vector3(0.12f);

        // Authored in the affordable look: the controller starts out believing the upgrade is affordable and swaps only on a change.
        var button = Button(t, "LevelButton", Skin.Green, Top, new Vector2(0, -58), new Vector2(330, 116), greyWhenDisabled: false);
        var level = Label(Fill(ContentOf(button), "Level", 14), "", 50, onArt: true);
        var arrow = Image(ContentOf(button), "Arrow", UiSprites.ArrowUp, Right, new Vector2(-46, 6), new Vector2(58, 66));
        HudBuilder.Bounce(arrow.RectTransform);
        var swap = button.GameObject.AddComponent<SpriteSwapExtra>();
        swap.unlockedBtnSprite = S(UiSprites.ButtonGreen);
        swap.unlockedBtnSpritePressed = S(UiSprites.ButtonGreenPressed);
        swap.lockedBtnSprite = S(UiSprites.ButtonOrange);
        swap.lockedBtnSpritePressed = S(UiSprites.ButtonOrangePressed);

        var stock = Image(t, "Stock", UiSprites.Badge, Bottom, new Vector2(0, 46), new Vector2(290, 86), sliced: true);
        stock.PreserveAspect = false;
        var fertilizer = Label(Fill(stock.Transform, "Count", 8), "", 48, onArt: true);

        // Under the stock, in words: what the trucks carry against what the plots send.
        var hint = Image(t, "Hint", UiSprites.Pill, Bottom, new Vector2(0, -26), new Vector2(520, 60), sliced: true);
        hint.PreserveAspect = false;
        hint.Color = UiPalette.Red;
        var hintText = Label(Fill(hint.Transform, "Text", 6), "", 34, onArt: true);

        var controller = canvas.GameObject.AddComponent<UIWarehouseController>();
        controller.Glow = glow.GameObject;
        controller.Hint = hint.GameObject;
        controller.HintText = hintText;
        controller.levelButton = Tip(button, "Tooltip_Warehouse");
        controller.levelText = level;
        controller.fertilizerCountText = fertilizer;
        controller.arrow = arrow;
        controller.spriteSwapExtra = swap;
    }
}
