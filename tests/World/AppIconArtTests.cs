using ManureManor.Game;

namespace ManureManor.Tests.World;

/// <summary>The icon is painted whole at every size the themes ask for: a solid badge on a clear ground.</summary>
public sealed class AppIconArtTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void IconFillsItsSquareWithClearCorners(int size)
    {
        var icon = GameEntry.PaintIcon(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
        Assert.Equal(0f, icon.GetPixel(size - 1, size - 1).A);
        Assert.Equal(1f, icon.GetPixel(size / 2, size / 2).A, 2);
        // Most of the square is badge, and the badge is more than one colour (the pile is on it).
        Assert.InRange(icon.AlphaSum() / (size * size), 0.75, 0.95);
        Assert.NotEqual(icon.GetPixel(size / 2, size / 2), icon.GetPixel(size / 8, size / 2));
    }
}
