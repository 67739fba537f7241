using SkiaSharp;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Text;

namespace Tessmoor.Platform.Interface.Drawing;

/// <summary>Everything that decides a text's pixels; the scale is in pixels for each canvas unit.</summary>
internal readonly record struct TextLook(TextBlock Block, Color Color, Color? Outline, Alignment Align, float Scale);

/// <summary>A text painted at one scale.</summary>
internal sealed class TextPicture
{
    /// <summary>From a line's top to its baseline, in font sizes; it centres the capitals in the line.</summary>
    private const float Baseline = 0.975f;

    /// <summary>The outline's stroke, half of which lies under the letters, in font sizes.</summary>
    private const float OutlineWidth = 0.2f;

    private const int LargestSide = 4096;

    private readonly float fontPixels;

    public TextPicture(TextLook look)
    {
        Look = look;
        fontPixels = look.Block.FontSize * look.Scale;
        Margin = MathF.Ceiling(fontPixels * 0.25f);
        var size = Vector2.Min(look.Block.Size * look.Scale + new Vector2(2 * Margin + 1), new Vector2(LargestSide));
        Picture = Picture.Paint((int)size.X, (int)size.Y, Paint);
    }

    public TextLook Look { get; }
    public Picture Picture { get; }

    /// <summary>Pixels around the block, for outlines, accents and vowel marks.</summary>
    public float Margin { get; }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (Look.Outline is { } outline)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = fontPixels * OutlineWidth;
            PaintLines(canvas, paint, _ => ToSkia(outline));
        }
        paint.Style = SKPaintStyle.Fill;
        PaintLines(canvas, paint, run => run.Color ?? ToSkia(Look.Color));
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint, Func<GlyphRun, SKColor> colorOf)
    {
        var block = Look.Block;
        foreach (var (index, line) in block.Lines.Index())
        {
            var x = Margin + (block.Size.X - block.WidthOf(line)) * Look.Align.Share() * Look.Scale;
            var y = Margin + MathF.Round((index * TextBlock.LineHeight + Baseline) * fontPixels);
            foreach (var run in line)
            {
                paint.Color = colorOf(run);
                if (!run.IsBlank)
                    PaintRun(canvas, paint, run, x, y);
                x += run.Width * fontPixels;
            }
        }
    }

    private void PaintRun(SKCanvas canvas, SKPaint paint, GlyphRun run, float x, float y)
    {
        var shape = run.Shape;
        var ratio = fontPixels / Face.ShapingSize;
        using var font = new SKFont(run.Face.Typeface, fontPixels) { Subpixel = true, Hinting = SKFontHinting.Slight };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            Array.ConvertAll(shape.Codepoints, glyph => (ushort)glyph),
            font,
            Array.ConvertAll(shape.Points, point => new SKPoint(point.X * ratio, point.Y * ratio))
        );
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, x, y, paint);
    }
}
