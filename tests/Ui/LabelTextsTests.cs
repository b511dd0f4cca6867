/*
 * Drives one label through four TrySetText calls in a row, each starting from the text the last
 * one left, so their order matters: a new text, the same again, a changed one, and one too long
 * for its buffer.
 */
using System.Globalization;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Foundation;
using ManureManor.Game.UI;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Ui;

/// <summary>Label texts built in place keep the label's string while they read the same.</summary>
public class LabelTextsTests : WorldFixture
{
    [Fact]
    public void SameTextKeepsTheStringNewTextReplacesTooLongIsLeftToTheCaller()
    {
        var label = new GameObject("Stock").AddComponent<RectTransform>().GameObject.AddComponent<Label>();
        var culture = CultureInfo.InvariantCulture;
        Assert.True(label.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"<sprite=3>{new GoodNumber(1_234_000)}"));
        string first = label.Text;
        Assert.Equal("<sprite=3>1.23M", first);

        // 1,234,400 rounds to the same text: nothing new is made.
        Assert.True(label.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"<sprite=3>{new GoodNumber(1_234_400)}"));
        // Same compares references, so an equal but freshly built string would fail here.
        Assert.Same(first, label.Text);

        Assert.True(label.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"<sprite=3>{new GoodNumber(1_236_000)}"));
        Assert.Equal("<sprite=3>1.24M", label.Text);

        // The tag alone takes ten characters, so eight cannot hold it whatever the number: the
        // call returns false and the label keeps its text.
        Assert.False(label.TrySetText(stackalloc char[8], culture, $"<sprite=3>{new GoodNumber(5)}"));
        Assert.Equal("<sprite=3>1.24M", label.Text);
    }
}
