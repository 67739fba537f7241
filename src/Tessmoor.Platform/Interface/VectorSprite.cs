using SkiaSharp;
using Svg.Skia;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;

namespace Tessmoor.Platform.Interface;

/// <summary>An SVG drawing, read on first use and painted at the size at which it is shown.</summary>
public class VectorSprite(Func<string> readSvg) : Sprite
{
    private const int TextureSide = 128;
    private const int MostSizesKept = 16;

    private readonly Dictionary<(int Width, int Height), Picture> pictures = [];
    private float? aspect;

    public VectorSprite(string svg)
        : this(() => svg) { }

    /// <summary>For drawing in the world, outside any canvas.</summary>
    public override Texture Texture => field ??= Texture.PaintOnCanvas((int)(TextureSide * Aspect), TextureSide, Paint);

    /// <summary>Asked of every image in view each frame, and the drawing is read once, so it is worked out once.</summary>
    internal float Aspect => aspect ??= Drawing.CullRect.Width / Drawing.CullRect.Height;

    // The document owns its picture, so it is the document that must be kept.
    private SKSvg Document => field ??= SKSvg.CreateFromSvg(readSvg());

    private SKPicture Drawing => Document.Picture ?? throw new InvalidDataException("An SVG drawing is empty.");

    internal Picture PictureOfSize(int width, int height)
    {
        if (pictures.TryGetValue((width, height), out var picture))
            return picture;
        if (pictures.Count >= MostSizesKept)
            pictures.Clear();
        return pictures[(width, height)] = Picture.Paint(width, height, Paint);
    }

    private void Paint(SKCanvas canvas)
    {
        var size = canvas.DeviceClipBounds.Size;
        canvas.Scale(size.Width / Drawing.CullRect.Width, size.Height / Drawing.CullRect.Height);
        canvas.DrawPicture(Drawing);
    }
}
