/*
 * Turns an image or a label into quads on a DrawList. Both Draw methods work in the element's own
 * units, from its top left corner; Transform and then CanvasToClip are applied as each quad is
 * added. Boxes send their measurements along in the vertices, while pictures and texts send a
 * painted Picture and texture coordinates. The brush is a value, so a caller can copy it and
 * change its settings for one branch of elements alone. Transform must be set before drawing,
 * since it starts as all zeros.
 */
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Platform.Interface.Drawing;

/// <summary>Draws boxes, pictures and texts in the units of one element.</summary>
internal record struct Brush(DrawList List, Matrix4x4 CanvasToClip, bool InWorld, bool TestsDepth)
{
    /// <summary>World text and drawings are painted at a fixed sharpness, since their size on screen keeps changing.</summary>
    private const float WorldFontPixels = 56;
    private const float WorldDrawingPixels = 192;
    private const float HoleRadius = 12;

    private static readonly Color ShadowColor = new(0.04f, 0.08f, 0.16f, 0.3f);

    /// <summary>From the element's units to pixels, or in the world to the canvas's units.</summary>
    public Matrix3x2 Transform { get; set; }

    public float Alpha { get; set; } = 1;
    public float Brightness { get; set; } = 1;
    public Rect? Clip { get; set; }

    public readonly void Draw(Image image, Vector2 size)
    {
        if (image.Color.A <= 0 || image.Fill <= 0)
            return;
        var rect = new Rect(default, size);
        // Only a radial fill uses the sweep; the horizontal and vertical ones shorten the
        // rectangle in Filled instead.
        var sweep = image.FillMode == FillMode.Radial ? image.Fill : 1;
        switch (image.Sprite)
        {
            // The box is the opening, brought back from the screen into this element's units, and
            // the negative ring paints what lies around it. If the transform cannot be inverted,
            // the plain rectangle below is drawn.
            case null when image.ShownHole is { } hole && Matrix3x2.Invert(Transform, out var fromScreen):
                var opening = hole.ScreenRect.Transformed(fromScreen).Grown(Image.HoleMargin);
                AddBox(rect, new Box(opening, HoleRadius, Ring: -1), Tint(image.Color), Tint(image.Color));
                break;
            case null:
                // The box is one unit larger than the rectangle on each side, so its smoothed edge
                // falls outside the quad and the sides stay hard.
                AddBox(Filled(rect, image), new Box(rect.Grown(1), Sweep: sweep), Tint(image.Color), Tint(image.Color));
                break;
            case BoxSprite box:
                DrawBox(box, Filled(rect, image), image.Color, sweep);
                break;
            default:
                // Gets the whole rectangle, because the aspect must be fitted before the fill cuts
                // anything off.
                DrawPicture(image, image.Sprite, rect, sweep);
                break;
        }
    }

    public readonly void Draw(Label label, Vector2 size)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0)
            return;
        var block = label.BlockFor(size);
        // In the world the letters are painted at 56 pixels whatever the font size: size 28 gives
        // a scale of 2.
        var scale = InWorld ? WorldFontPixels / block.FontSize : Gui.Scale;
        var text = label.PictureOf(block, scale);
        var corner = label.TextCorner(block, size);
        var pixels = new Vector2(text.Picture.Width, text.Picture.Height);
        // The picture has a margin around the block, counted in pixels, so the corner moves back
        // by that margin in units.
        var rect = Snapped(new Rect(corner - new Vector2(text.Margin / scale), pixels / scale));
        // The letters already have their colours, so the vertices carry only alpha, in all four
        // channels because it is premultiplied. Brightness does not affect texts.
        AddPicture(text.Picture, InWorld, rect, rect, new Vector4(label.Color.A * Alpha), 1);
    }

    /// <summary>
    /// A horizontal fill keeps the left part and a vertical one the bottom: height 40 at fill 0.25
    /// starts at 30 and is 10 high.
    /// </summary>
    private static Rect Filled(Rect rect, Image image) =>
        image.FillMode switch
        {
            FillMode.Horizontal => rect with { Width = rect.Width * image.Fill },
            FillMode.Vertical => rect with
            {
                Y = rect.Bottom - rect.Height * image.Fill,
                Height = rect.Height * image.Fill,
            },
            _ => rect,
        };

    private readonly void DrawBox(BoxSprite sprite, Rect rect, Color tint, float sweep)
    {
        if (sprite.Shadow > 0)
        {
            var shadow = new Box(rect with { Y = rect.Y + sprite.Shadow / 3 }, sprite.Radius, sprite.Shadow);
            AddRim(shadow, rect.Grown(-sprite.Radius), Tint(ShadowColor) * tint.A);
        }

        var bottom = Tint(sprite.BottomColor ?? sprite.Color, tint);
        var face = new Box(rect, sprite.Radius, sprite.Blur, Sweep: sweep);
        if (sprite.Lip > 0)
        {
            // The full box goes down first in a darker shade and the shortened face covers it:
            // height 48 with a lip of 4 leaves a face of 44 above a dark edge of 4. The border
            // then follows the shortened face.
            AddBox(face, bottom * new Vector4(0.72f, 0.72f, 0.76f, 1));
            face = face with { Rect = rect with { Height = rect.Height - sprite.Lip } };
        }
        AddBox(face.Bounds, face, Tint(sprite.Color, tint), bottom);
        if (sprite.BorderWidth > 0)
            AddBox(face with { Ring = sprite.BorderWidth }, Tint(sprite.BorderColor, tint));
    }

    private readonly void DrawPicture(Image image, Sprite sprite, Rect rect, float sweep)
    {
        var vector = sprite as VectorSprite;
        if (image.KeepsAspect)
        {
            var aspect = vector?.Aspect ?? (float)sprite.Texture.Width / sprite.Texture.Height;
            // The largest size of this aspect that fits: aspect 2 in 100 by 100 gives 100 by 50,
            // centred.
            var fitted = new Vector2(aspect, 1) * MathF.Min(rect.Width / aspect, rect.Height);
            rect = new Rect(rect.Center - fitted / 2, fitted);
        }
        if (rect.IsEmpty)
            return;

        Picture picture;
        if (vector is null)
        {
            picture = Picture.Of(sprite.Texture);
        }
        else
        {
            var scale = InWorld ? WorldDrawingPixels / MathF.Min(rect.Width, rect.Height) : Gui.Scale;
            // Whole pixels, at least one each way. The rectangle then takes the rounded size, so
            // that picture and screen pixels match: 10.3 units at scale 2 become 21 pixels, or
            // 10.5 units.
            var pixels = Vector2.Max(Vector2.One, Vector2.Round(rect.Size * scale));
            picture = vector.PictureOfSize((int)pixels.X, (int)pixels.Y);
            rect = Snapped(new Rect(rect.Min, pixels / scale));
        }
        AddPicture(picture, InWorld || vector is null, rect, Filled(rect, image), Tint(image.Color), sweep);
    }

    /// <summary>Moves a rectangle onto whole pixels, where a picture painted for this scale is at its sharpest.</summary>
    private readonly Rect Snapped(Rect rect)
    {
        // A turned or resized element cannot match the picture's pixels one to one, so it stays
        // where it is.
        if (InWorld || Transform.M12 != 0 || Transform.M11 != Gui.Scale)
            return rect;
        var corner = Vector2.Transform(rect.Min, Transform);
        return new Rect(rect.Min + (Vector2.Round(corner) - corner) / Transform.M11, rect.Size);
    }

    private readonly Vector4 Tint(Color color) => Tint(color, Color.White);

    private readonly Vector4 Tint(Color color, Color tint)
    {
        // Brightened colours are capped at 1 before alpha is multiplied in, so no channel exceeds
        // the alpha, as premultiplied colour requires.
        var rgb = new Vector3(color.R * tint.R, color.G * tint.G, color.B * tint.B) * Brightness;
        return new Vector4(Vector3.Min(rgb, Vector3.One), 1) * (color.A * tint.A * Alpha);
    }

    /// <summary>Draws a box but for a part that will be covered anyway, which under a page is most of the screen.</summary>
    private readonly void AddRim(Box box, Rect covered, Vector4 color)
    {
        var whole = box.Bounds;
        if (covered.IsEmpty)
        {
            AddBox(box, color);
            return;
        }
        // The four strips do not overlap, since a translucent colour would show twice where they
        // did. They share one box, so the blur runs on unbroken from strip to strip.
        AddBox(whole with { Height = covered.Y - whole.Y }, box, color, color);
        AddBox(whole with { Y = covered.Bottom, Height = whole.Bottom - covered.Bottom }, box, color, color);
        AddBox(covered with { X = whole.X, Width = covered.X - whole.X }, box, color, color);
        AddBox(covered with { X = covered.Right, Width = whole.Right - covered.Right }, box, color, color);
    }

    private readonly void AddBox(Box box, Vector4 color) => AddBox(box.Bounds, box, color, color);

    private readonly void AddBox(Rect quad, Box box, Vector4 top, Vector4 bottom)
    {
        if (top.W <= 0 && bottom.W <= 0)
            return;
        var half = box.Rect.Size / 2;
        var shape = new Vector4(half, MathF.Min(box.Radius, MathF.Min(half.X, half.Y)), box.Blur);
        Span<DrawVertex> corners = stackalloc DrawVertex[4];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = Corner(quad, i);
            var color = i < 2 ? top : bottom;
            // The point is measured from the box's centre, not the quad's, so a quad may show just
            // a part of its box.
            corners[i] = new DrawVertex(ToClip(point), color, shape, point - box.Rect.Center, box.Ring, box.Sweep);
        }
        List.AddQuad(new DrawState(null, false, Clip, TestsDepth), corners);
    }

    private readonly void AddPicture(
        Picture picture,
        bool isMinified,
        Rect whole,
        Rect part,
        Vector4 color,
        float sweep
    )
    {
        Span<DrawVertex> corners = stackalloc DrawVertex[4];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = Corner(part, i);
            // Coordinates are relative to the whole picture, so a part cuts it rather than
            // squeezing it: a horizontal fill of 0.25 shows 0 to 0.25.
            corners[i] = new DrawVertex(ToClip(point), color, default, (point - whole.Min) / whole.Size, 0, sweep);
        }
        List.AddQuad(new DrawState(picture, isMinified, Clip, TestsDepth), corners);
    }

    /// <summary>
    /// Indices 0 to 3 give top left, top right, bottom left and bottom right, the order AddQuad
    /// expects.
    /// </summary>
    private static Vector2 Corner(Rect rect, int index) => rect.Min + rect.Size * new Vector2(index % 2, index / 2);

    private readonly Vector4 ToClip(Vector2 point) =>
        Vector4.Transform(Vector2.Transform(point, Transform), CanvasToClip);

    private readonly record struct Box(Rect Rect, float Radius = 0, float Blur = 0, float Ring = 0, float Sweep = 1)
    {
        /// <summary>With room for the blurred or smoothed edge.</summary>
        public Rect Bounds => Rect.Grown(Blur + 1);
    }
}
