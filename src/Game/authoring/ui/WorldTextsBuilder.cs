using ManureManor.Game.Authoring.World;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.WorldTexts;

namespace ManureManor.Game.Authoring.UI;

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
        // Plot amounts rise over the plot panels and scroll under the top strip; delivery amounts ride over the trucks.
        controller.worldCanvas = FlatCanvas("WorldTextsCanvas", WorldLayers.Overlay, FarmPanelBuilder.SortingOrder + 1);
        controller.topCanvas = FlatCanvas("TopTextsCanvas", WorldLayers.TopActors, 20);
        controller.worldTextTemplate = TextTemplate;
    }

    /// <summary>A world canvas lying flat on the map, 100 panel units to a world unit, sorting among the sprites of a layer.</summary>
    public static Canvas FlatCanvas(string name, string layer, int order)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1080, 1920);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        go.Transform.LocalScale = new Vector3(UIFarmPanelsCreator.PanelScale);
        go.Transform.Position = new Vector3(0, 3f, 0);
        return canvas;
    }
}
