using System.CommandLine;
using System.Globalization;

namespace Tessmoor.Desktop;

/// <summary>The size of the window, as given on a command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);
    public static WindowSize Smallest => new(320, 240);
    public static WindowSize Largest => new(7680, 4320);

    public static Option<WindowSize> CreateOption() =>
        new("--size")
        {
            Description = "The window's size, made smaller in the same shape where the screen is smaller.",
            HelpName = "WxH",
            DefaultValueFactory = _ => Default,
            CustomParser = result =>
            {
                if (Parse(result.Tokens[0].Value) is { } size)
                    return size;
                result.AddError($"--size needs a width and a height from {Smallest} to {Largest}, such as {Default}.");
                return Default;
            },
        };

    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out int width)
        && int.TryParse(second, NumberStyles.None, CultureInfo.InvariantCulture, out int height)
        && width == Math.Clamp(width, Smallest.Width, Largest.Width)
        && height == Math.Clamp(height, Smallest.Height, Largest.Height)
            ? new WindowSize(width, height)
            : null;

    /// <summary>
    /// The size to open with on a display: full screen, the whole display; otherwise the size asked, made smaller
    /// where the display's usable area is smaller, in the same shape, down to the smallest window.
    /// </summary>
    public WindowSize OnDisplay(WindowSize usable, WindowSize whole, bool fullscreen)
    {
        if (fullscreen)
            return whole;
        var (width, height) = (Width, Height);
        // The side that overflows its room more decides how much both shrink.
        if ((long)width * usable.Height > (long)height * usable.Width)
        {
            if (width > usable.Width)
                (width, height) = (usable.Width, (int)((long)height * usable.Width / width));
        }
        else if (height > usable.Height)
            (width, height) = ((int)((long)width * usable.Height / height), usable.Height);
        return new WindowSize(Math.Max(width, Smallest.Width), Math.Max(height, Smallest.Height));
    }

    public override string ToString() => $"{Width}x{Height}";
}
