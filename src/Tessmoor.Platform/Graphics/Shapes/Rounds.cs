/*
 * Builds round shapes as rings of points joined by strips of quads. Lathe turns a profile round
 * the Y axis with normals from Profiles.EdgeNormals, while Tube carries a circle along a path,
 * with Heading giving each ring's direction and widening. Both append to a new Surface and know a
 * ring by the index of its first point, so a ring must be added whole before Bridge joins it.
 * Surface.Triangle winds each triangle by its normals and drops those without area, so the order
 * of corners doesn't matter here but the normals do.
 */
namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>Cuts lathed shapes and tubes into triangles.</summary>
internal static class Rounds
{
    /// <summary>The number of sides that makes a shape of this radius look round, unless one was asked for.</summary>
    public static int Sides(float radius, int asked, Finish finish)
    {
        int sides =
            asked > 0
                ? asked
                : radius switch
                {
                    < 0.035f => 6,
                    < 0.12f => 8,
                    < 0.3f => 12,
                    < 0.8f => 16,
                    _ => 20,
                };
        // Capping by sides means a low count that was asked for is not raised: 3 stays 3. At
        // radius 0.2, 12 sides become 12 / 2 + 1 = 7 when coarse and 12 / 3 + 1 = 5 in the last
        // case.
        return finish switch
        {
            Finish.Fine => sides,
            Finish.Coarse => Math.Min(sides, Math.Max(radius < 0.035f ? 4 : 5, sides / 2 + 1)),
            // Cut rough, a big round part can still be a dozen pixels across on a machine down the hall.
            _ => Math.Min(
                sides,
                Math.Max(
                    radius < 0.035f ? 3
                        : radius < 0.12f ? 4
                        : 5,
                    RoughSides(radius, sides)
                )
            ),
        };
    }

    private static int RoughSides(float radius, int sides) => radius < 0.3f ? sides / 3 + 1 : sides * 2 / 5 + 1;

    /// <summary>Turns a line of (radius, height) points, drawn up the outside, round the Y axis.</summary>
    public static Surface Lathe(Vector2[] profile, int sides)
    {
        var surface = new Surface();
        // Starting half a step round turns flats towards the X and Z axes when sides is a multiple
        // of four: four sides start at 45 degrees. The last point repeats the first, so it is
        // dropped.
        var circle = Profiles.Arc(Vector2.Zero, 1f, 180f / sides, 360f + 180f / sides, sides)[..^1];
        int ring = -1;
        var ringNormal = Vector2.Zero;
        for (int i = 0; i < profile.Length - 1; i++)
        {
            var (start, end) = Profiles.EdgeNormals(profile, i, closed: false);
            // A level edge touching the axis is a disc. One X is zero, so the sum is its radius;
            // an edge leaving the axis faces down, one reaching it faces up.
            if (profile[i].Y == profile[i + 1].Y && (profile[i].X == 0f || profile[i + 1].X == 0f))
            {
                Lid(profile[i].Y, profile[i].X + profile[i + 1].X, profile[i].X == 0f ? -1f : 1f);
                // The lid has points of its own, so the next edge must start a fresh ring.
                ring = -1;
                continue;
            }
            // At a gentle bend both edges add up the same two normals, so equal normals let them
            // share a ring and its smooth light. At a sharp corner they differ, and a second ring
            // in the same place keeps the crease.
            int lower = ring >= 0 && start == ringNormal ? ring : Ring(profile[i], start);
            (ring, ringNormal) = (Ring(profile[i + 1], end), end);
            surface.Bridge(lower, ring, sides);
        }
        return surface;

        void Lid(float y, float radius, float facing) =>
            surface.Face(
                Vector3.UnitY * facing,
                [.. circle.Select(way => new Vector3(way.X * radius, y, way.Y * radius))]
            );

        int Ring(Vector2 point, Vector2 normal)
        {
            // A blunt pole is lit as the top of a curve, a sharp one as the tip of a cone.
            if (point.X < 1e-5f && MathF.Abs(normal.Y) > 0.85f)
                normal.X = 0f;
            foreach (var way in circle)
                surface.Add(
                    new Vector3(way.X * point.X, point.Y, way.Y * point.X),
                    new Vector3(way.X * normal.X, normal.Y, way.Y * normal.X)
                );
            return surface.Points.Count - sides;
        }
    }

    /// <summary>
    /// The path needs two points or more. A closed one must not repeat its first point at the end,
    /// as Surface.Unit would turn that zero step into +Y.
    /// </summary>
    public static Surface Tube(Vector3[] path, float radius, float endRadius, int sides, bool closed)
    {
        var surface = new Surface();
        var circle = Profiles.Circle(1f, sides);
        var across = Vector3.Zero;
        for (int i = 0; i < path.Length; i++)
        {
            var (along, widening) = Heading(path, i, closed);

            // Carrying one direction along the path keeps the rings from twisting.
            across -= along * Vector3.Dot(across, along);
            // Nothing is left to carry on the first ring, or where the path turns along the old
            // direction, so a new one is crossed from an axis well away from the path.
            if (across.LengthSquared() < 1e-6f)
                across = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            across = Surface.Unit(across);
            var other = Vector3.Cross(along, across);
            float size = float.Lerp(radius, endRadius, i / (path.Length - 1f)) * widening;
            foreach (var way in circle)
            {
                var outward = across * way.X + other * way.Y;
                surface.Add(path[i] + outward * size, outward);
            }
            if (i > 0)
                surface.Bridge((i - 1) * sides, i * sides, sides);
        }

        int last = (path.Length - 1) * sides;
        if (closed)
        {
            surface.Bridge(last, 0, sides);
            return surface;
        }
        // The ends get copies of the ring's points with flat normals, which keeps their rims
        // sharp.
        surface.Face(path[0] - path[1], [.. surface.Points.GetRange(0, sides)]);
        surface.Face(path[^1] - path[^2], [.. surface.Points.GetRange(last, sides)]);
        return surface;
    }

    private static (Vector3 Along, float Widening) Heading(Vector3[] path, int at, bool closed)
    {
        int count = path.Length;
        var arriving = Surface.Unit(path[at] - path[(at + count - 1) % count]);
        var leaving = Surface.Unit(path[(at + 1) % count] - path[at]);
        if (!closed && (at == 0 || at == count - 1))
            return (at == 0 ? leaving : arriving, 1f);
        var along = Surface.Unit(arriving + leaving);
        // A ring across a bend is widened to make up for the tube looking thinner there. A right
        // angle gives 1 / sqrt(0.71), about 1.19; the floor of 0.5 stops it at 1.41 for turns
        // beyond 120 degrees.
        return (along, 1f / MathF.Sqrt(MathF.Max(0.5f, Vector3.Dot(along, leaving))));
    }
}
