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
}
