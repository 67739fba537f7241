using SkiaSharp;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Platform.Interface.Text;

/// <summary>Words printed into a painted picture, as on a product's label. They are never translated.</summary>
internal static class Lettering
{
    /// <summary>One bold line, centred in a box and as large as fits it.</summary>
    public static void Print(SKCanvas canvas, string text, SKRect box, Color color)
    {
        using var font = new SKFont(Fonts.For('A', FontWeight.Bold).Typeface, box.Height);
        font.Size *= MathF.Min(1, box.Width / font.MeasureText(text));
        using var paint = new SKPaint { ColorF = new SKColorF(color.R, color.G, color.B, color.A), IsAntialias = true };
        canvas.DrawText(text, box.MidX, box.MidY + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
    }
}
