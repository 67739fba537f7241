/*
 * Works out edges, overlaps and bounds from a corner and a size. A negative size is allowed and
 * counts as empty; Intersect yields one for rectangles that lie apart, and Overlaps relies on it.
 */
namespace Tessmoor.Platform.Interface;

/// <summary>An upright rectangle; Y runs down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size)
        : this(corner.X, corner.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Bottom);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The right and bottom edges are outside, so rectangles that touch do not share the points
    /// between them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Spans of 0 to 10 and 20 to 30 give a start of 20 and a width of -10.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle that holds this one after the transform.</summary>
    public Rect Transformed(Matrix3x2 transform)
    {
        var center = Vector2.Transform(Center, transform);
        // Each side adds the absolute reach of its turned vector: a quarter turn makes 4 by 2 into
        // 2 by 4.
        var size =
            Vector2.Abs(new Vector2(transform.M11, transform.M12)) * Width
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * Height;
        return new Rect(center - size / 2, size);
    }
}
