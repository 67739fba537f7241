/*
 * Checks how a window size is read from text and then fitted to a display. Sizes go in and come
 * out as text, so each row shows the whole path through Parse and OnDisplay.
 */
using Tessmoor.Desktop;

namespace Tessmoor.Tests.Desktop;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData("1024x768", true)]
    [InlineData("3840X2160", true)]
    [InlineData("1024", false)]
    [InlineData("0x0", false)]
    [InlineData("-800x600", false)]
    [InlineData("800x600x2", false)]
    [InlineData("99999x600", false)]
    public void OnlyUsableSizesAreTaken(string text, bool isUsable) =>
        Assert.Equal(isUsable ? text.Replace('X', 'x') : null, WindowSize.Parse(text)?.ToString());

    /// <summary>
    /// A window too large is scaled by one factor for both sides: 1280x720 in a height of 700
    /// shrinks by 700/720 to 1244x700. The row of 7680x400 would shrink to a height of 66, and gets
    /// 240 instead. Full screen ignores the size asked for.
    /// </summary>
    [Theory]
    [InlineData("800x600", false, "800x600")]
    [InlineData("1280x700", false, "1280x700")]
    [InlineData("1280x720", false, "1244x700")]
    [InlineData("3000x2000", false, "1050x700")]
    [InlineData("1600x600", false, "1280x480")]
    [InlineData("7680x400", false, "1280x240")]
    [InlineData("800x600", true, "1280x720")]
    [InlineData("3000x2000", true, "1280x720")]
    public void AWindowFitsItsDisplayAndFullScreenFillsIt(string asked, bool fullscreen, string opened)
    {
        // A display of 1280 by 720 with a panel of 20 along one edge.
        var (usable, whole) = (new WindowSize(1280, 700), new WindowSize(1280, 720));
        Assert.Equal(opened, WindowSize.Parse(asked)!.Value.OnDisplay(usable, whole, fullscreen).ToString());
    }

    [Fact]
    public void ADisplaySmallerThanTheSmallestWindowGetsTheSmallest() =>
        Assert.Equal(WindowSize.Smallest, WindowSize.Default.OnDisplay(new(300, 200), new(300, 200), false));
}
