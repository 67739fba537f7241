using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Platform.Interface.Drawing;

/// <summary>Painted pixels that never change: premultiplied RGBA, top row first.</summary>
public sealed class Picture
{
    private static readonly ConditionalWeakTable<Texture, Picture> OfTextures = [];

    private int textureVersion;

    /// <summary>How a painted picture is painted again, once its pixels have been let go.</summary>
    private Action<SKCanvas>? paint;

    private byte[]? pixels;

    private Picture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        pixels = new byte[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Painted again, the same, if they have been let go.</summary>
    public byte[] Pixels => pixels ??= PaintedPixels();

    /// <summary>
    /// Lets go of the pixels of a painted picture, once the graphics driver keeps a copy of them: text and panels would
    /// otherwise be held twice for as long as they are shown. A picture taken from a texture keeps its own.
    /// </summary>
    public void LetGo()
    {
        if (paint is not null)
            pixels = null;
    }

    internal static Picture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new Picture(width, height) { paint = paint };
        picture.PaintInto(picture.pixels!);
        return picture;
    }

    private byte[] PaintedPixels()
    {
        var fresh = new byte[Width * Height * 4];
        PaintInto(fresh);
        return fresh;
    }

    private void PaintInto(byte[] rgba)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            paint!(surface.Canvas);
        }
        finally
        {
            pinned.Free();
        }
    }

    internal static Picture Of(Texture texture)
    {
        if (OfTextures.TryGetValue(texture, out var known) && known.textureVersion == texture.Version)
            return known;

        var picture = new Picture(texture.Width, texture.Height) { textureVersion = texture.Version };
        OfTextures.AddOrUpdate(texture, picture);
        ReadOnlySpan<byte> source = texture.Pixels;
        for (var i = 0; i < source.Length; i++)
            picture.Pixels[i] = i % 4 == 3 ? source[i] : (byte)(source[i] * source[i | 3] / 255);
        return picture;
    }
}
