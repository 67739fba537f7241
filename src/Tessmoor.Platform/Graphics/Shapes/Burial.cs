namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>
/// Finds the triangles of a model that lie inside one of its closed boxes, or flat against one facing into it: the
/// bottom of a hood on its cabinet, the end of a rail sunk into a post. Nobody can see them, yet each costs as much to
/// draw as one in plain view.
/// </summary>
internal sealed class Burial
{
    /// <summary>How far, in metres, a corner may stand out of a box and still count as inside it.</summary>
    private const float Tolerance = 0.0005f;

    /// <summary>A triangle counts as facing into a box if a point this many metres in front of it is inside.</summary>
    private const float Probe = 0.002f;

    private readonly Tomb[] tombs;

    public Burial(Part[] parts, Finish finish)
    {
        tombs =
        [
            .. parts.Where(part => part.IsSolidBox).Select(part => new Tomb(part, finish)).Where(tomb => tomb.IsSolid),
        ];
    }

    public bool IsEmpty => tombs.Length == 0;

    /// <summary>Leaves out the triangles from the first index on that the other boxes hide.</summary>
    public void Uncover(Part part, List<Vertex> vertices, List<int> indices, int first)
    {
        int kept = first;
        for (int i = first; i < indices.Count; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (IsHidden(part, a, b, c))
                continue;
            (indices[kept], indices[kept + 1], indices[kept + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
            kept += 3;
        }
        indices.RemoveRange(kept, indices.Count - kept);
    }

    private bool IsHidden(Part part, in Vertex a, in Vertex b, in Vertex c)
    {
        var low = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
        var high = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
        var facing = Surface.Unit(a.Normal + b.Normal + c.Normal);
        var front = (a.Position + b.Position + c.Position) / 3f + facing * Probe;
        foreach (var tomb in tombs)
        {
            if (
                tomb.Part != part
                && tomb.Reaches(low, high)
                && tomb.Holds(a.Position, Tolerance)
                && tomb.Holds(b.Position, Tolerance)
                && tomb.Holds(c.Position, Tolerance)
                && tomb.Holds(front, 0f)
            )
                return true;
        }
        return false;
    }

    /// <summary>One closed box, with the way into its own frame.</summary>
    private readonly struct Tomb
    {
        private readonly Matrix4x4 toBox;
        private readonly Vector3 half;
        private readonly Vector3 metre;
        private readonly float bevel;
        private readonly Vector3 low;
        private readonly Vector3 high;

        public Tomb(Part part, Finish finish)
        {
            Part = part;
            var toModel = part.ToModel;
            half = part.HalfSize;

            // A box flat in any direction holds nothing.
            IsSolid = Matrix4x4.Invert(toModel, out toBox) && half.X > 0f && half.Y > 0f && half.Z > 0f;
            bevel = part.BoxBevel!(finish);

            // A metre in the model measured along each side of the box, to give the tolerance in the box's units.
            metre = new Vector3(
                1f / MathF.Max(toModel.X.AsVector3().Length(), 1e-6f),
                1f / MathF.Max(toModel.Y.AsVector3().Length(), 1e-6f),
                1f / MathF.Max(toModel.Z.AsVector3().Length(), 1e-6f)
            );
            (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            part.Enclose(ref low, ref high);
        }

        public Part Part { get; }

        public bool IsSolid { get; }

        public bool Reaches(Vector3 from, Vector3 to) =>
            from.X >= low.X - Tolerance
            && from.Y >= low.Y - Tolerance
            && from.Z >= low.Z - Tolerance
            && to.X <= high.X + Tolerance
            && to.Y <= high.Y + Tolerance
            && to.Z <= high.Z + Tolerance;

        /// <summary>
        /// Whether a point is inside the bevelled box: within its sides, and with the amounts by which it reaches into
        /// the bevels adding up to no more than the bevel, which is where the cut corners and edges lie.
        /// </summary>
        public bool Holds(Vector3 point, float tolerance)
        {
            var at = Vector3.Abs(Vector3.Transform(point, toBox));
            var slack = metre * tolerance;
            if (at.X > half.X + slack.X || at.Y > half.Y + slack.Y || at.Z > half.Z + slack.Z)
                return false;
            if (bevel <= 0f)
                return true;
            var intoBevel = Vector3.Max(Vector3.Zero, at - (half - new Vector3(bevel)));
            return intoBevel.X + intoBevel.Y + intoBevel.Z <= bevel + MathF.Max(slack.X, MathF.Max(slack.Y, slack.Z));
        }
    }
}
