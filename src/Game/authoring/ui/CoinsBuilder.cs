/*
 * Sets up the coin flight on its own canvas. Build creates a spawn point and a curve point as
 * plain rects, then gives them, the coin template and the caller's destination to a
 * CubicBezierTween, which the flying-money controller uses. The markers carry no image, so moving
 * them changes the path and nothing visible.
 */
using ManureManor.Game.UI.Bars;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The money flight: coins spawn mid-screen and arc over to the money counter, on a canvas above the popups.</summary>
public static class CoinsBuilder
{
    public static readonly Prefab CoinTemplate = new("UICoin", go =>
    {
        var r = go.AddComponent<RectTransform>();
        r.SizeDelta = new Vector2(96, 96);
        var img = go.AddComponent<Image>();
        img.Sprite = S(UiSprites.Coin);
        img.PreserveAspect = true;
        // Coins cross above the popups, so they must not catch presses meant for the buttons
        // beneath them.
        img.RaycastTarget = false;
    });

    public static void Build(Transform destination)
    {
        var canvas = ScreenCanvas("Coins", LevelUi.CoinsOrder);
        var flightRoot = Fill(canvas.Transform, "Flight");
        var spawn = Rect(canvas.Transform, "SpawnPoint", Middle, new Vector2(0, 60), new Vector2(10, 10));
        var curve = Rect(canvas.Transform, "CurvePoint", Middle, new Vector2(420, 420), new Vector2(10, 10));
        var tween = flightRoot.GameObject.AddComponent<CubicBezierTween>();
        tween.coinTemplate = CoinTemplate;
        tween.destinationTransform = destination;
        tween.curveTransform = curve.Transform;
        tween.defaultSpawnPoint = spawn.Transform;
        tween.randomRangeRadius = 120f;
        tween.CurveMarker = curve.GameObject;
        flightRoot.GameObject.AddComponent<UIFlyingMoneyViewController>().bezierTween = tween;
    }
}
