using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessmoor.Platform.Graphics;

/// <summary>A picture in RGBA bytes with straight alpha, top row first. It is painted when first looked at.</summary>
public sealed class Texture(int width, int height, Func<byte[]> paint)
{
    private byte[]? pixels;
    private SKImage? image;

    public static Texture White { get; } = FromPixels(1, 1, [Color.White]);

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outwards.</summary>
    public bool Repeats { get; set; }

    /// <summary>Rises each time the pixels are replaced.</summary>
    public int Version { get; private set; }

    /// <summary>Painted again, the same, if they have been let go.</summary>
    public byte[] Pixels => pixels ??= paint();

    /// <summary>
    /// Lets go of the pixels, once the graphics driver keeps a copy of them, if they can be painted again as they were:
    /// pixels that have been replaced are kept.
    /// </summary>
    public void LetGo()
    {
        if (Version == 0)
            pixels = null;
    }

    /// <summary>The same picture, for drawing into another one.</summary>
    internal SKImage Image => image ??= SKImage.FromPixelCopy(Layout(Width, Height), Pixels);

    public static Texture FromPixels(int width, int height, byte[] rgba) =>
        rgba.Length == width * height * 4
            ? new Texture(width, height, () => rgba)
            : throw new ArgumentException($"{rgba.Length} bytes don't make a {width} x {height} picture.");

    public static Texture FromPixels(int width, int height, Color[] colors) =>
        FromPixels(width, height, (x, y) => colors[y * width + x]);

    public static Texture FromPixels(int width, int height, Func<int, int, Color> colorAt) =>
        new(
            width,
            height,
            () =>
            {
                var rgba = new byte[width * height * 4];
                var packed = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
                for (int i = 0; i < packed.Length; i++)
                    packed[i] = Vertex.Pack(colorAt(i % width, i / width));
                return rgba;
            }
        );

    /// <summary>A picture drawn on a clear canvas.</summary>
    public static Texture Paint(int width, int height, Action<Painter> painter, bool repeats = false) =>
        PaintOnCanvas(width, height, canvas => painter(new Painter(canvas)), repeats);

    internal static Texture PaintOnCanvas(int width, int height, Action<SKCanvas> painter, bool repeats = false) =>
        new(
            width,
            height,
            () =>
            {
                using var surface = SKSurface.Create(Layout(width, height).WithAlphaType(SKAlphaType.Premul));
                surface.Canvas.Clear();
                painter(surface.Canvas);
                using var straight = new SKBitmap(Layout(width, height));
                surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
                return straight.Bytes;
            }
        )
        {
            Repeats = repeats,
        };

    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        pixels ??= new byte[Width * Height * 4];
        rgba.CopyTo(pixels);
        image?.Dispose();
        image = null;
        Version++;
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
