/*
 * Paints small textures in memory, each from a function that maps a pixel's offset to a colour or
 * an opacity. Hard shapes turn a signed distance, negative inside, into pixel coverage, while soft
 * ones fade over a given width. The sprites are built once and shared, mostly white or grey so
 * that a renderer's colour can tint them.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Platform.Scenes.Maths;

namespace Tessmoor.Game.Production.Lanes;

/// <summary>The padlock's pieces and the soft shapes laid on a lane's floor, computed pixel by pixel.</summary>
internal static class LanePictures
{
    /// <summary>
    /// Opaque up to 26 pixels from the middle and gone at 32, so 29 gives one half.
    /// </summary>
    public static Sprite CircleSprite { get; } = Shape(64, 64, 64, at => Clamp01((32 - at.Length()) / 6));

    public static Sprite PillSprite { get; } = Shape(64, 32, 64, at => Cov(RoundedBoxDistance(at, new(31, 15), 14)));

    /// <summary>
    /// The fade is longer across the lane (Y) than along it (X).
    /// </summary>
    public static Sprite SoftRectSprite { get; } =
        Shape(64, 64, 64, at => SoftEdge(at.Y, over: 28.8f) * SoftEdge(at.X, over: 12.8f));

    /// <summary>Brightest down its middle.</summary>
    public static Sprite BandSprite { get; } =
        Shape(64, 64, 64, at => SoftEdge(at.Y, over: 0.35f * 63) * MathF.Exp(-4 * MathF.Pow(2 * at.X / 63, 2)));

    /// <summary>An arch with straight legs.</summary>
    public static Sprite ShackleSprite { get; } =
        Picture(
            72,
            64,
            96,
            at =>
            {
                var shade = Lerp(0.78f, 1, (at.Y + 32) / 64);
                // Above Y = 1 this is the distance from one point, which makes the arch; below,
                // only X counts, which makes the legs.
                var fromAxis = new Vector2(at.X, MathF.Max(at.Y - 1, 0)).Length();
                return new Color(shade, shade, shade, Cov(MathF.Abs(fromAxis - 25) - 5));
            }
        );

    /// <summary>Light grey, to be tinted, with a dark keyhole.</summary>
    public static Sprite BodySprite { get; } =
        Picture(
            96,
            64,
            96,
            at =>
            {
                var shade = Lerp(0.82f, 1, (at.Y + 30) / 60);
                var eye = Cov(Vector2.Distance(at, new Vector2(0, 6)) - 8);
                // The slit reaches up to Y = 2 and the eye down to -2, so they join into one
                // keyhole.
                var slit = Cov(MathF.Max(MathF.Abs(at.X) - 3.5f, MathF.Abs(at.Y + 8) - 10));
                return Color
                    .Lerp(new Color(shade, shade, shade), new Color(0.2f, 0.17f, 0.1f), MathF.Max(eye, slit))
                    .WithAlpha(Cov(RoundedBoxDistance(at, new Vector2(46, 30), 12)));
            }
        );

    /// <summary>
    /// The sprite starts fully transparent and stays unseen until the caller sets a colour.
    /// </summary>
    public static SpriteRenderer NewSprite(WorldObject holder, Sprite picture, int sortingOrder) =>
        holder.Add(
            new SpriteRenderer
            {
                Sprite = picture,
                Color = Color.Clear,
                Order = sortingOrder,
            }
        );

    /// <summary>Paints by each pixel's offset from the middle, Y upwards.</summary>
    private static Sprite Picture(int width, int height, float pixelsPerUnit, Func<Vector2, Color> paint) =>
        new(
            Texture.FromPixels(width, height, (x, y) => paint(new(x + 0.5f - width / 2f, height / 2f - y - 0.5f))),
            pixelsPerUnit
        );

    private static Sprite Shape(int width, int height, float pixelsPerUnit, Func<Vector2, float> alpha) =>
        Picture(width, height, pixelsPerUnit, at => Color.White.WithAlpha(alpha(at)));

    /// <summary>
    /// 31.5 is the outermost pixel centre of a 64-pixel side, so the fade reaches 0 there.
    /// </summary>
    private static float SoftEdge(float offset, float over) => SmoothStep(0, 1, (31.5f - MathF.Abs(offset)) / over);

    /// <summary>How much of a pixel a shape covers, from the signed distance to its edge.</summary>
    private static float Cov(float distance) => Clamp01(0.5f - distance);

    private static float RoundedBoxDistance(Vector2 at, Vector2 half, float radius)
    {
        // For the pill, the point (31, 0) gives a corner of (14, -1), hence 14 + 0 - 14 = 0,
        // exactly on the edge.
        var corner = Vector2.Abs(at) - half + new Vector2(radius);
        return Vector2.Max(corner, Vector2.Zero).Length() + MathF.Min(MathF.Max(corner.X, corner.Y), 0) - radius;
    }
}
