using SkiaSharp;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Interface.Text;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Draws into a picture that <see cref="Texture.Paint"/> is painting: shapes in a colour, other pictures and lettering,
/// all smoothed at their edges. Places and sizes are in the picture's pixels, from its top left.
/// </summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKCanvas canvas;

    internal Painter(SKCanvas canvas) => this.canvas = canvas;

    public void Circle(Vector2 center, float radius, Color color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(center.X, center.Y, radius, paint);
    }

    public void RoundedBox(Rect box, float radius, Color color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(Of(box), radius, radius, paint);
    }

    /// <summary>Another picture, scaled smoothly to fill the box.</summary>
    public void Picture(Texture picture, Rect box) => canvas.DrawImage(picture.Image, Of(box), Smooth);

    /// <summary>One bold line, centred in a box and as large as fits it. It is never translated.</summary>
    public void Lettering(string text, Rect box, Color color) =>
        Interface.Text.Lettering.Print(canvas, text, Of(box), color);

    private static SKRect Of(Rect box) => SKRect.Create(box.X, box.Y, box.Width, box.Height);

    private static SKPaint Fill(Color color) =>
        new() { ColorF = new SKColorF(color.R, color.G, color.B, color.A), IsAntialias = true };
}
