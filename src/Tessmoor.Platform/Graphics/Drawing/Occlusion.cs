using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics.Drawing;

/// <summary>
/// A coarse picture of how near the walls and roofs in view are, for leaving out whatever lies wholly behind them. It is
/// made from the biggest triangles of any mesh, so nothing has to be marked as a wall.
/// </summary>
internal sealed class Occlusion
{
    private const int Width = 192;
    private const int Height = 108;

    /// <summary>Metres that a thing must lie behind a wall, so that a wall never hides what hangs on it.</summary>
    private const float Clearance = 0.3f;

    /// <summary>
    /// Metres that the eye must lie behind a triangle's plane for the triangle to be passed over as facing away before
    /// its corners are placed in the picture; nearer, the picture's own test decides.
    /// </summary>
    private const float ClearlyBehind = 0.01f;

    /// <summary>One over the distance ahead, which changes evenly across a triangle; 0 where nothing is in the way.</summary>
    private readonly float[] nearness = new float[Width * Height];

    /// <summary>Takes a world point to its cell's column and row, both times the distance ahead, and that distance.</summary>
    private Matrix4x4 worldToCells;

    private Vector3 eye;

    /// <summary>Whether the picture turns triangles the other way round from the world.</summary>
    private bool turnsOver;

    public void Clear(in Matrix4x4 worldToClip, Vector3 eye)
    {
        this.eye = eye;
        Array.Clear(nearness);
        worldToCells =
            worldToClip
            * new Matrix4x4
            {
                M11 = Width / 2f,
                M22 = Height / 2f,
                M41 = (Width - 1) / 2f,
                M42 = (Height - 1) / 2f,
                M43 = 1f,
            };

        // The eye lies at the picture's origin, so its turning of three corners is that of the world times this.
        var across = worldToCells with
        {
            M14 = 0f,
            M24 = 0f,
            M34 = 0f,
            M41 = 0f,
            M42 = 0f,
            M43 = 0f,
            M44 = 1f,
        };
        turnsOver = across.GetDeterminant() < 0f;
    }

    /// <summary>
    /// Adds triangles, three corners each, that stand at a pose, with the plane of each. Those that clearly face away
    /// from the eye, about half, are known by their plane before their corners are placed in the picture.
    /// </summary>
    public void Add(Vector3[] corners, Vector4[] planes, in Matrix4x4 pose)
    {
        var toCells = pose * worldToCells;
        if (!Matrix4x4.Invert(pose, out var toPose))
            return;
        var eyeHere = Vector3.Transform(eye, toPose);
        float away = turnsOver == (pose.GetDeterminant() < 0f) ? ClearlyBehind : -ClearlyBehind;
        for (int i = 0; i < corners.Length; i += 3)
        {
            var plane = planes[i / 3];
            float behind = plane.W - Vector3.Dot(plane.AsVector3(), eyeHere);
            if (away > 0f ? behind > away : behind < away)
                continue;
            Fill(
                Vector3.Transform(corners[i], toCells),
                Vector3.Transform(corners[i + 1], toCells),
                Vector3.Transform(corners[i + 2], toCells)
            );
        }
    }

    public bool Hides(in Bounds bounds)
    {
        var center = Vector3.Transform(bounds.Center, worldToCells);
        var extents = bounds.Extents;
        var x = worldToCells.X.AsVector3() * extents.X;
        var y = worldToCells.Y.AsVector3() * extents.Y;
        var z = worldToCells.Z.AsVector3() * extents.Z;
        float nearest = center.Z - MathF.Abs(x.Z) - MathF.Abs(y.Z) - MathF.Abs(z.Z) - Clearance;
        if (nearest < Camera.NearClip)
            return false;

        var low = new Vector3(float.MaxValue);
        var high = -low;
        for (int corner = 0; corner < 8; corner++)
        {
            var point =
                center + ((corner & 1) == 0 ? x : -x) + ((corner & 2) == 0 ? y : -y) + ((corner & 4) == 0 ? z : -z);
            point /= point.Z;
            (low, high) = (Vector3.MinNative(low, point), Vector3.MaxNative(high, point));
        }

        // Only the middles of the cells are known, so the ring of cells just outside the thing must be covered too.
        int left = Cell(low.X, Width);
        int right = Cell(high.X + 1f, Width);
        float limit = 1f / nearest;
        for (int row = Cell(high.Y + 1f, Height); row >= Cell(low.Y, Height); row--)
        {
            if (AnyBelow(nearness.AsSpan(row * Width + left, right - left + 1), limit))
                return false;
        }
        return true;
    }

    private static bool AnyBelow(ReadOnlySpan<float> cells, float limit)
    {
        int column = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var limits = new Vector<float>(limit);
            for (; column <= cells.Length - Vector<float>.Count; column += Vector<float>.Count)
            {
                if (Vector.LessThanAny(new Vector<float>(cells[column..]), limits))
                    return true;
            }
        }
        for (; column < cells.Length; column++)
        {
            if (cells[column] < limit)
                return true;
        }
        return false;
    }

    private static int Cell(float place, int count) => Math.Clamp((int)place, 0, count - 1);

    /// <summary>Works on corners not yet divided by their distance, so a triangle that passes the eye needs no clipping.</summary>
    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        float turning = Vector3.Dot(a, Vector3.Cross(b, c));
        if (turning >= 0f || (a.Z <= 0f && b.Z <= 0f && c.Z <= 0f))
            return;
        var (bottom, top) = (0, Height - 1);
        if (a.Z > 0f && b.Z > 0f && c.Z > 0f)
        {
            // Wholly beside the picture, with a cell to spare for the rounding of the rows' ends, it covers nothing.
            var (columnA, columnB, columnC) = (a.X / a.Z, b.X / b.Z, c.X / c.Z);
            if (
                MathF.Max(columnA, MathF.Max(columnB, columnC)) < -1f
                || MathF.Min(columnA, MathF.Min(columnB, columnC)) > Width
            )
                return;
            var (rowA, rowB, rowC) = (a.Y / a.Z, b.Y / b.Z, c.Y / c.Z);
            bottom = Math.Max(bottom, (int)MathF.Ceiling(MathF.Min(rowA, MathF.Min(rowB, rowC))));
            top = Math.Min(top, (int)MathF.Floor(MathF.Max(rowA, MathF.Max(rowB, rowC))));
        }

        // Each edge gives a value for a cell that is positive inside; the three add up to the nearness.
        ReadOnlySpan<Vector3> edges =
        [
            Vector3.Cross(b, c) / turning,
            Vector3.Cross(c, a) / turning,
            Vector3.Cross(a, b) / turning,
        ];
        var plane = edges[0] + edges[1] + edges[2];

        // Where an edge crosses a row is worked out for every row, so each edge's division is done once, here.
        var across = Vector3.One / new Vector3(edges[0].X, edges[1].X, edges[2].X);
        for (int row = bottom; row <= top; row++)
        {
            var (left, right) = (0f, Width - 1f);
            for (int side = 0; side < 3; side++)
            {
                var edge = edges[side];
                float atLeft = edge.Y * row + edge.Z;
                if (edge.X > 0f)
                    left = MathF.Max(left, -atLeft * across[side] - 0.01f);
                else if (edge.X < 0f)
                    right = MathF.Min(right, -atLeft * across[side] + 0.01f);
                else if (atLeft < 0f)
                    right = -1f;
            }
            if (left <= right)
                FillRow(row, (int)MathF.Ceiling(left), (int)right, plane);
        }
    }

    /// <summary>Several cells at a time where the processor can, each worked out exactly as it would be alone.</summary>
    private void FillRow(int row, int first, int last, Vector3 plane)
    {
        var cells = nearness.AsSpan(row * Width, Width);
        float atLeft = plane.Y * row + plane.Z;
        int column = first;
        if (Vector.IsHardwareAccelerated)
        {
            var across = new Vector<float>(plane.X);
            var start = new Vector<float>(atLeft);
            for (; column + Vector<float>.Count - 1 <= last; column += Vector<float>.Count)
            {
                var place = cells[column..];
                var columns = Vector<float>.Indices + new Vector<float>(column);
                Vector.MaxNative(new Vector<float>(place), start + across * columns).CopyTo(place);
            }
        }
        for (; column <= last; column++)
            cells[column] = float.MaxNative(cells[column], atLeft + plane.X * column);
    }
}
