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
            Description = "The window's size.",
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

    public override string ToString() => $"{Width}x{Height}";
}
