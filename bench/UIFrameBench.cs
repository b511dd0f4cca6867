using System.Numerics;
using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Bench;

/// <summary>
/// One frame of a busy screen: a scaled canvas with a stacked list of twenty buttons, each with a rich-text
/// label, laid out and drawn into the frame's list. Once warm a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBench
{
    Runtime world = null!;
    readonly RenderList list = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        world = new Runtime();
        world.Scenes.Register("Bench", _ => { });
        world.Scenes.LoadScene("Bench");
        world.Step(1f / 60f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var column = new GameObject("List", canvas.Transform);
        column.AddComponent<RectTransform>().SizeDelta = new Vector2(900, 1800);
        column.AddComponent<VerticalLayoutGroup>().Spacing = 8;
        for (int i = 0; i < 20; i++)
        {
            var row = new GameObject("Row", column.Transform);
            row.AddComponent<RectTransform>().SizeDelta = new Vector2(800, 80);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            var text = new GameObject("Text", row.Transform);
            text.AddComponent<RectTransform>().Stretch();
            text.AddComponent<Label>().Text = "<sprite=0> 12.5K <color=#7cc01a>+3</color> <size=80%>per second</size>";
        }
        for (int i = 0; i < 10; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        world.Step(1f / 60f);
        Renderer.Build(list);
        return list.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();
}
