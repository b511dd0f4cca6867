using System.Numerics;
using ManureManor.Engine;
using ManureManor.Game.UI;

namespace ManureManor.Game.Content.UI;

/// <summary>The floating amounts: two flat world canvases (over the plots and over the road) and the pooled label.</summary>
public static class WorldTextsBuilder
{
    public static readonly Prefab TextTemplate = new("UIWorldText", go =>
    {
        var r = go.AddComponent<RectTransform>();
        r.SizeDelta = new Vector2(420, 110);
        var textGo = new GameObject("Text", go.Transform);
        var tr = textGo.AddComponent<RectTransform>();
        tr.SizeDelta = new Vector2(420, 110);
        var label = textGo.AddComponent<Label>();
        label.FontSize = 64;
        label.Bold = true;
        label.WordWrap = false;
        label.RaycastTarget = false;
        label.Color = Color.White;
        label.OutlineWidth = 6;
        label.OutlineColor = UiPalette.Outline;
        go.AddComponent<UIWorldText>().textMesh = label;
    });

    public static void Build(GameObject root)
    {
        var controller = root.AddComponent<UIWorldTextsController>();
        controller.worldCanvas = FlatCanvas("WorldTextsCanvas", 5);
        controller.topCanvas = FlatCanvas("TopTextsCanvas", 6);
        controller.worldTextTemplate = TextTemplate;
    }

    /// <summary>A world canvas lying flat on the map, 100 panel units to a world unit, a little above the art.</summary>
    public static Canvas FlatCanvas(string name, int order)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1080, 1920);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = order;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        go.Transform.LocalScale = new Vector3(UIFarmPanelsCreator.PanelScale);
        go.Transform.Position = new Vector3(0, 3f, 0);
        return canvas;
    }
}
