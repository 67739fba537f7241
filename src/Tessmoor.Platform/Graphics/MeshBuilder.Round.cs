using System.Runtime.CompilerServices;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Platform.Graphics;

// Round shapes. They stand upright, about the Y axis, unless given two ends.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Things cut rough are a few pixels across; bends in their outline smaller than this share of their size are
    /// straightened.
    /// </summary>
    private const float RoughBend = 0.2f;

    /// <summary>About 4 triangles a side, twice that with a bevel.</summary>
    public Part Cylinder(Vector3 center, float radius, float height, Color color, int sides = 0, float bevel = 0f)
    {
        float y = height / 2f;
        float cut = MathF.Min(bevel, MathF.Min(radius, y) * 0.95f);
        Vector2[] plain = [new(0f, -y), new(radius, -y), new(radius, y), new(0f, y)];
        Vector2[] bevelled =
        [
            new(0f, -y),
            new(radius - cut, -y),
            new(radius, cut - y),
            new(radius, y - cut),
            new(radius - cut, y),
            new(0f, y),
        ];
        return Turned(center, color, sides, cut > 0f ? bevelled : plain, cut > FineBevel ? bevelled : plain, plain);
    }

    public Part Cone(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int sides = 0) =>
        Lathe(
            center,
            color,
            sides,
            new(0f, -height / 2f),
            new(bottomRadius, -height / 2f),
            new(topRadius, height / 2f),
            new(0f, height / 2f)
        );

    /// <summary>24 triangles with 6 sides, 48 with 8, 120 with 12.</summary>
    public Part Sphere(Vector3 center, float radius, Color color, int sides = 0) =>
        Turned(
            center,
            color,
            sides,
            Curve(0f, radius, -90f, 90f, Math.Max(3, Rounds.Sides(radius, sides, Finish.Fine) / 2)),
            Curve(0f, radius, -90f, 90f, Math.Max(3, Rounds.Sides(radius, sides, Finish.Coarse) / 2)),
            Curve(0f, radius, -90f, 90f, Math.Max(2, Rounds.Sides(radius, sides, Finish.Rough) / 2))
        );

    public Part Ellipsoid(Vector3 center, Vector3 radii, Color color, int sides = 0)
    {
        float radius = (radii.X + radii.Y + radii.Z) / 3f;
        return Sphere(center, radius, color, sides).Scale(radii.X / radius, radii.Y / radius, radii.Z / radius);
    }

    /// <summary>The upper half of a sphere, closed below, standing on the point.</summary>
    public Part Dome(Vector3 at, float radius, Color color, int sides = 0) =>
        Turned(
            at,
            color,
            sides,
            [Vector2.Zero, .. Curve(0f, radius, 0f, 90f, Math.Max(2, Rounds.Sides(radius, sides, Finish.Fine) / 4))],
            [Vector2.Zero, .. Curve(0f, radius, 0f, 90f, 2)],
            [Vector2.Zero, .. Curve(0f, radius, 0f, 90f, 2)]
        );

    /// <summary>A cylinder from one point to another, narrowing if an end radius is given.</summary>
    public Part Rod(Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int sides = 0) =>
        Cone((from + to) / 2f, radius, endRadius ?? radius, Vector3.Distance(from, to), color, sides)
            .AlongZ()
            .Turn(Heading(to - from));

    /// <summary>A rod with round ends, which reach past the two points by their radius.</summary>
    public Part Capsule(Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int sides = 0)
    {
        float y = Vector3.Distance(from, to) / 2f;
        int steps = Math.Max(2, Rounds.Sides(radius, sides, Finish.Fine) / 4);

        // One step would make pointed ends; two still read as round from across the hall.
        return Turned((from + to) / 2f, color, sides, Profile(steps), Profile(Math.Min(steps, 2)), Profile(1))
            .AlongZ()
            .Turn(Heading(to - from));

        Vector2[] Profile(int count) =>
            [.. Curve(-y, radius, -90f, 0f, count), .. Curve(y, endRadius ?? radius, 0f, 90f, count)];
    }

    /// <summary>
    /// Turns (radius, height) points round the Y axis. Go up the outside, and down again for the inside of a vessel;
    /// radius 0 closes an end. Gentle bends are lit smooth, sharp ones stay edges.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public Part Lathe(Vector3 at, Color color, params Vector2[] profile) => Lathe(at, color, 0, profile);

    public Part Lathe(Vector3 at, Color color, int sides, params Vector2[] profile) =>
        Turned(at, color, sides, profile, profile);

    /// <summary>A pipe, cable or handle through the points.</summary>
    public Part Tube(float radius, Color color, params Vector3[] path) => Tube(radius, radius, color, 0, path);

    public Part Tube(float radius, float endRadius, Color color, int sides, params Vector3[] path) =>
        Swept(Vector3.Zero, radius, endRadius, color, sides, closed: false, _ => path);

    /// <summary>A level ring, or the part of one that starts at +X and runs towards +Z.</summary>
    public Part Torus(Vector3 center, float radius, float tubeRadius, Color color, float degrees = 360f, int sides = 0)
    {
        bool closed = degrees >= 360f;
        return Swept(center, tubeRadius, tubeRadius, color, tubeRadius < 0.02f ? 4 : 6, closed, Path);

        Vector3[] Path(Finish finish)
        {
            int steps = Math.Max(3, (int)MathF.Ceiling(Rounds.Sides(radius * 1.5f, sides, finish) * degrees / 360f));
            var arc = Profiles.Arc(Vector2.Zero, radius, 0f, degrees, steps);
            return [.. arc.Take(closed ? steps : steps + 1).Select(point => new Vector3(point.X, 0f, point.Y))];
        }
    }

    private static Vector2[] Curve(float y, float radius, float fromDegrees, float toDegrees, int steps) =>
        Array.ConvertAll(
            Profiles.Arc(new Vector2(0f, y), radius, fromDegrees, toDegrees, steps),
            point => point.X < radius * 1e-4f ? point with { X = 0f } : point
        );

    private Part Turned(Vector3 at, Color color, int sides, Vector2[] fine, Vector2[] simple, Vector2[]? rough = null)
    {
        var low = fine.Aggregate(Vector2.Min);
        var high = fine.Aggregate(Vector2.Max);
        var part = Put(
            at,
            new Vector3(-high.X, low.Y, -high.X),
            new Vector3(high.X, high.Y, high.X),
            color,
            finish =>
                Rounds.Lathe(
                    finish switch
                    {
                        Finish.Fine => fine,
                        Finish.Coarse => simple,
                        _ => rough ?? Profiles.Simplified(simple, RoughBend),
                    },
                    Rounds.Sides(high.X, sides, finish)
                )
        );
        part.IsRound = true;
        return part;
    }

    private Part Swept(
        Vector3 at,
        float radius,
        float endRadius,
        Color color,
        int sides,
        bool closed,
        Func<Finish, Vector3[]> path
    )
    {
        float widest = MathF.Max(radius, endRadius);
        var points = path(Finish.Fine);
        return Put(
            at,
            points.Aggregate(Vector3.Min) - new Vector3(widest),
            points.Aggregate(Vector3.Max) + new Vector3(widest),
            color,
            finish => Rounds.Tube(path(finish), radius, endRadius, Rounds.Sides(widest, sides, finish), closed)
        );
    }
}
