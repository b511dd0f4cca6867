using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;
using ManureManor.Game.UI.SidePanels;

namespace ManureManor.Tests.Ui;

/// <summary>The panels in the margins of a wide window: where they go, and that the game's own screen stays as it was.</summary>
public class SidePanelsTests : UiFixture
{
    public static readonly TheoryData<int, int, bool, int, int, int, int> Windows = new()
    {
        // window, panels, then the game area as every earlier build placed it
        { 800, 600, false, 231, 0, 337, 600 },
        { 1280, 720, true, 437, 0, 405, 720 },
        { 1920, 1080, true, 656, 0, 607, 1080 },
        { 2560, 1080, true, 976, 0, 607, 1080 },
        { 3440, 1440, true, 1315, 0, 810, 1440 },
        { 1080, 1920, false, 0, 0, 1080, 1920 },
        { 540, 960, false, 0, 0, 540, 960 },
    };

    static void SetWindow(int w, int h)
    {
        var area = GameArea.Fit(w, h);
        Screen.SetSize(area.Width, area.Height, window: new Rect(-area.X, -area.Y, w, h));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WideWindowsShowPanelsBesideAnUnchangedGameArea(int w, int h, bool panels, int x, int y, int aw, int ah)
    {
        var area = GameArea.Fit(w, h);
        Assert.Equal(new GameArea(x, y, aw, ah), area);
        float scale = aw / 1080f;
        var layout = SidePanelLayout.For(new Rect(-x, -y, w, h), aw, ah, scale);
        Assert.Equal(panels, layout.Shown);
        if (!panels) return;
        // Each panel lies whole in its margin, as tall as the game less the gaps, level with it.
        float gameLeft = x / scale, gameRight = (x + aw) / scale;
        Assert.InRange(layout.Left.XMin, 0, gameLeft);
        Assert.InRange(layout.Left.XMax, 0, gameLeft - SidePanelLayout.Gap + 0.01f);
        Assert.InRange(layout.Right.XMin, gameRight + SidePanelLayout.Gap - 0.01f, w / scale);
        Assert.InRange(layout.Right.XMax, gameRight, w / scale);
        Assert.Equal(layout.Left.Width, layout.Right.Width);
        Assert.InRange(layout.Left.Width, SidePanelLayout.MinWidth, SidePanelLayout.MaxWidth);
        Assert.Equal(y / scale + SidePanelLayout.Gap, layout.Left.YMin, 2);
        Assert.Equal(ah / scale - 2 * SidePanelLayout.Gap, layout.Left.Height, 2);
        Assert.Equal(layout.Left.Y, layout.Right.Y);
    }

    [Fact]
    public void PanelsShowAndFoldAwayAsTheWindowIsResizedWhileTheGameKeepsItsScreen()
    {
        Boot();
        var host = UISidePanelsController.Instance!;
        // What the day panel's builder does: put its content in the right panel, which shows from then on.
        var day = new GameObject("Day", host.RightContent.Transform).AddComponent<RectTransform>();
        day.Stretch();
        ManureManor.Game.Authoring.UI.UiKit.Image(day, ManureManor.Game.Authoring.UI.UiSprites.Card, sliced: true);
        var top = ManureManor.Game.UI.Bars.UITopViewController.Instance!.GameObject.GetComponentInParent<Canvas>()!;
        foreach (var (w, h, panels, x, y, aw, ah) in Windows.Select(r => ((int)r[0], (int)r[1], (bool)r[2], (int)r[3], (int)r[4], (int)r[5], (int)r[6])))
        {
            SetWindow(w, h);
            Frames(2);
            Assert.Equal(panels, host.Shown);
            Assert.Equal(panels, host.Right.GameObject.ActiveInHierarchy);
            // The game's canvases fill its own screen, not the window.
            Assert.Equal((aw, ah), (Screen.Width, Screen.Height));
            var size = top.RectTransform.Rect.Size * top.ScaleFactor;
            Assert.Equal(aw, size.X, 1);
            Assert.Equal(ah, size.Y, 1);
            if (!panels) continue;
            var list = new RenderList();
            Renderer.Build(list);
            var cmds = list.Commands.ToArray();
            int window = Array.FindIndex(cmds, c => c.Kind == DrawKind.Window);
            Assert.True(window >= 0);
            // The panels draw after the game, and nothing of theirs over it.
            var quads = cmds[window..].Where(c => c.Kind == DrawKind.Quad).ToArray();
            Assert.NotEmpty(quads);
            foreach (var q in quads)
                Assert.True(MathF.Max(q.P1.X, q.P2.X) <= 0.5f || MathF.Min(q.P0.X, q.P3.X) >= aw - 0.5f, $"a panel quad at {q.P0}–{q.P2} in a {aw} wide game");
        }
    }
}
