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

    private Picture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    internal static Picture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new Picture(width, height);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pinned = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            paint(surface.Canvas);
        }
        finally
        {
            pinned.Free();
        }
        return picture;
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
