/*
 * Checks how a label's marked-up text becomes laid-out pieces and then text draw commands. LabelOf
 * builds a label on the test canvas; reading Layout gives the pieces with their line, size and
 * colour, and Renderer.Build turns them into commands in screen coordinates. Icons come from the
 * shared RichTextSprites table, which the constructor fills and Dispose empties around each test.
 * The expected widths rest on the fixed headless character widths, so they change with those
 * metrics.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class RichTextTests : UITestScene
{
    // Headless metrics: 0.55 × size per character (0.6 bold).
    Label LabelOf(string text, float width = 1000, float height = 400, float size = 40)
    {
        var r = Rect("Label", Canvas.Transform, Vector2.Zero, new Vector2(width, height));
        var label = r.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    public RichTextTests()
    {
        var tex = new Texture("icons", 64, 32);
        RichTextSprites.Set(0, new Sprite("coin", tex, new Rect(0, 0, 32, 32), new Vector2(0.5f), 100));
        RichTextSprites.Set(4, new Sprite("ad", tex, new Rect(32, 0, 32, 16), new Vector2(0.5f), 100));
    }

    public override void Dispose()
    {
        // The table is shared state, so the icons set in the constructor are taken out before the
        // next test.
        RichTextSprites.Clear();
        base.Dispose();
    }

    [Fact]
    public void TagsStyleRunsAndIconsSitInTheLineAtItsSize()
    {
        var label = LabelOf("<sprite=0> <color=#7cc01a>+12</color> <size=50%>k</size><b>B</b><alpha=#88>x<br>two");
        // Spaces are pieces of their own and are filtered out, which leaves the indexes below to
        // the icon and the words.
        var p = label.Layout.Pieces.Where(x => !x.IsSpace).ToArray();

        Assert.Equal(2, label.Layout.LineCount);
        Assert.Equal("coin", p[0].Icon!.Name);
        // The square 32×32 icon takes the line's size of 40 as its height and keeps its
        // proportions, so it is 40 wide.
        Assert.Equal(40f, p[0].Width, 3);
        Assert.Equal("+12", p[1].Text);
        Assert.Equal(Color.Hex("#7cc01a"), p[1].Color);
        Assert.Equal(("k", 20f), (p[2].Text, p[2].Size));
        Assert.Equal(Color.White, p[2].Color);
        Assert.True(p[3].Bold);
        Assert.Equal(0x88 / 255f, p[4].Color.A, 3);
        Assert.Equal(("two", 1), (p[5].Text, p[5].Line));
        // The alpha tag is not closed, so it still holds after the line break.
        Assert.Equal(0x88 / 255f, p[5].Color.A, 3);
    }

    [Theory]
    [InlineData("<size=40>big</size>", 40f)]
    [InlineData("<size=80%>small</size>", 16f)]
    [InlineData("<size=50><size=50%>half</size></size>", 25f)]
    public void SizeTagsAreAbsoluteOrRelative(string text, float expected)
    {
        var label = LabelOf(text, size: 20);
        // A percentage is taken of the size around the tag: 80% of the label's 20 is 16, but 50%
        // inside size=50 is 25, not half of the label's size.
        Assert.Equal(expected, label.Layout.Pieces[0].Size, 3);
    }

    [Fact]
    public void UnknownTagsStayAsTextWithOneWarningAndNamedColoursWork()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (l, t) => { if (l == LogLevel.Warning) warnings.Add(t); };
        // Log.Written outlives the test, so the handler has to come off in the finally block even
        // when an assertion fails.
        Log.Written += sink;
        try
        {
            var label = LabelOf("<wobble>hi <color=red>x</color>");
            var texts = label.Layout.Pieces.Where(p => !p.IsSpace).Select(p => p.Text).ToArray();
            // The unknown tag has no space after it, so it forms one word with "hi".
            Assert.Equal(new[] { "<wobble>hi", "x" }, texts);
            Assert.Equal(new Color(1, 0, 0), label.Layout.Pieces[^1].Color);
            LabelOf("<wobble>again");
            Assert.Single(warnings, w => w.Contains("wobble"));
        }
        finally { Log.Written -= sink; }
    }

    [Fact]
    public void LinesWrapAtSpacesAndAlignInTheRect()
    {
        // Each 4-letter word is 88 wide at size 40, a space 22: two words fit in 200, three do not.
        var label = LabelOf("aaaa bbbb cccc dddd e", width: 200, height: 400);
        label.Alignment = TextAlignment.TopRight;
        var layout = label.Layout;
        Assert.Equal(3, layout.LineCount);
        // The space at the wrap is not counted: 88 + 22 + 88 = 198. A third word would need
        // another 22 + 88, or 308 in all.
        Assert.Equal(198f, layout.LineWidth(0), 3);
        Assert.Equal(22f, layout.LineWidth(2), 3);
        // A line is 1.2 times the font size, so 48 at size 40.
        Assert.Equal(3 * 48f, layout.Height, 3);

        var list = new RenderList();
        Renderer.Build(list);
        var runs = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc", "dddd", "e" }, runs.Select(r => r.Text).ToArray());
        // Right aligned: "e" ends at the rect's right edge (screen x 540 + 100).
        Assert.Equal(640f - 22f, runs[4].P0.X, 3);
        // Top line: its 40-high box sits 4 below the rect's top (screen y 960 + 200).
        Assert.Equal(1160f - 44f, runs[0].P0.Y, 3);
        // P0 is the lower left of the text box: 4 of spacing plus the 40-high box put it 44 below
        // the rect's top.
        Assert.Equal(40f, runs[0].FontSize, 3);

        label.WordWrap = false;
        Assert.Equal(1, label.Layout.LineCount);
    }

    [Fact]
    public void AutoSizePicksTheLargestSizeThatFitsAndTheLayoutIsCached()
    {
        var label = LabelOf("aaaaaaaaaa", width: 220, height: 100, size: 40);
        label.AutoSize = true;
        label.FontSizeMin = 10; label.FontSizeMax = 60;
        // Ten letters in 220 units: 220 / 5.5 = 40.
        Assert.InRange(label.Layout.FontSize, 39.8f, 40f);
        // Reading Layout twice without a change must return the same object. Changing the rect's
        // size afterwards must give a new result: 110 / 5.5 = 20.
        var first = label.Layout;
        var pieces = first.Pieces[0];
        Assert.Same(first, label.Layout);
        Assert.Equal(pieces.Text, label.Layout.Pieces[0].Text);

        label.RectTransform.SizeDelta = new Vector2(110, 100);
        Assert.InRange(label.Layout.FontSize, 19.8f, 20f);
    }

    [Fact]
    public void AWordWithAStyleChangeInsideWrapsWhole()
    {
        // "aaaa " is 110 wide; "bb" + bold "cc" (44 + 48) no longer fits in 180 and moves down together.
        var label = LabelOf("aaaa bb<b>cc</b>", width: 180);
        var p = label.Layout.Pieces.Where(x => !x.IsSpace).ToArray();
        // "bb" alone would still fit, at 110 + 44 = 154, so breaking at the style change would
        // leave it on the first line. The word has to be measured across its pieces.
        Assert.Equal(new[] { 0, 1, 1 }, p.Select(x => x.Line).ToArray());
        Assert.Equal(0f, p[1].X, 3);
        Assert.Equal(44f, p[2].X, 3);
    }

    [Fact]
    public void AColourTagReplacesTheLabelColourWhileFadesStillReachIt()
    {
        var label = LabelOf("a <color=#7cc01a>b</color> <alpha=#80>c");
        label.Color = new Color(0.2f, 0.1f, 0f, 0.5f);
        var list = new RenderList();
        Renderer.Build(list);
        var runs = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(new Color(0.2f, 0.1f, 0f, 0.5f), runs[0].Color);
        // A colour tag replaces red, green and blue, but its alpha is still multiplied by the
        // label's 0.5. The alpha tag does the reverse: it keeps the label's colour and gives 0.5 ×
        // 128 / 255, about 0.25.
        Assert.Equal(Color.Hex("#7cc01a") with { A = 0.5f }, runs[1].Color);
        Assert.Equal(0.5f * 0x80 / 255f, runs[2].Color.A, 4);
        Assert.Equal(0.2f, runs[2].Color.R, 4);
    }
}
