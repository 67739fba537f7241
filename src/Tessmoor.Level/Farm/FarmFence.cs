/*
 * Builds the farm's boundary as one Structure and a separate Barrier mesh. Describe follows an
 * open chain of corners from one gate post round the lot to the other, and the gap it leaves is
 * the gate. AddRun turns each pair of neighbouring corners into a solid block with visible posts
 * and rails, and AddArch then spans the gap. Fence and barrier both take the gate's width from
 * SitePlan.FarmGate.
 */
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Farm;

/// <summary>The white fence round the farm, the arch over its gate, and the trestle that bars the gate until it is bought.</summary>
internal static class FarmFence
{
    /// <summary>The fence stops walkers, jumpers and the pointing ray up to here, so no plot can be reached from outside.</summary>
    public const float GuardHeight = 4;

    /// <summary>The middle of the arch's board, above the gate's sill.</summary>
    public const float BoardHeight = 3.35f;

    private const float PostPitch = 2;

    public static Structure Fence { get; } = new("Fence", Describe);

    /// <summary>About the gate's sill, standing outside it (-Z).</summary>
    public static Mesh Barrier { get; } =
        Mesh.Build(b =>
        {
            float reach = SitePlan.FarmGate.Width / 2;
            b.MirrorX(() =>
                b.MirrorZ(() =>
                    b.Beam(
                        new(reach - 0.25f, 0, 0.2f),
                        new(reach - 0.25f, 1.25f, 0),
                        0.1f,
                        0.08f,
                        Palette.DarkWood,
                        null
                    )
                )
            );
            foreach (float y in (ReadOnlySpan<float>)[0.5f, 1f])
            {
                b.Box(new(0, y, -0.15f), new(reach * 2, 0.24f, 0.05f), Palette.White);
                // The rail's face lies at z -0.175, so the stripes at -0.181 stay clear of it and
                // do not flicker. Their number and step are fixed: the centres run from 0.4 to 3.2
                // along the rail, whatever the gate's width.
                b.Repeat(
                    6,
                    new(0.56f, 0, 0),
                    _ => b.Panel(new(0.4f - reach, y, -0.181f), 0.26f, 0.22f, Palette.Red).Lean(0.6f, 0)
                );
            }
        });

    private static void Describe(Structure fence)
    {
        var (lot, gate) = (SitePlan.Farm, SitePlan.FarmGate);
        // The extra 0.16 keeps the opening free: a run's block reaches 0.12 past its end, which
        // still leaves 0.04 beside the gate's width.
        var toPost = Vector3.UnitX * (gate.Width / 2 + 0.16f);
        Vector3[] corners =
        [
            gate.Center + toPost,
            lot.At(lot.Width, 0),
            lot.At(lot.Width, lot.Depth),
            lot.At(0, lot.Depth),
            lot.At(0, 0),
            gate.Center - toPost,
        ];
        for (int i = 1; i < corners.Length; i++)
            AddRun(fence, corners[i - 1], corners[i]);
        using (fence.Body.At(gate.Center))
            AddArch(fence.Body, toPost.X);
    }

    private static void AddRun(Structure fence, Vector3 from, Vector3 to)
    {
        var thickness = new Vector3(0.12f, 0, 0.12f);
        // The block is the box round both ends, so it is thin only for a run along X or Z. The
        // added thickness makes neighbouring blocks overlap at the corners.
        fence.Block(Vector3.Min(from, to) - thickness, (Vector3.Max(from, to) + thickness) with { Y = GuardHeight });
        // Rounded up, so a run of 5 gets 3 spans of 1.67. Posts stand only where a span starts;
        // the next run, or the arch's post, supplies the last one.
        int spans = (int)MathF.Ceiling(Vector3.Distance(from, to) / PostPitch);
        for (int i = 0; i < spans; i++)
        {
            var post = Vector3.Lerp(from, to, i / (float)spans);
            var next = Vector3.Lerp(from, to, (i + 1f) / spans);
            fence.Body.Block(post with { Y = 0.6f }, new(0.15f, 1.2f, 0.15f), Palette.White);
            fence.Body.Block(post with { Y = 1.25f }, new(0.2f, 0.1f, 0.2f), Palette.White).Taper(0.1f, 0.1f);
            foreach (float y in (ReadOnlySpan<float>)[0.34f, 0.66f, 0.98f])
                fence.Body.Beam(post with { Y = y }, next with { Y = y }, 0.05f, 0.13f, Palette.White.Darker(0.03f));
        }
    }

    private static void AddArch(MeshBuilder b, float reach)
    {
        b.MirrorX(() =>
        {
            b.Box(new(reach, 1.95f, 0), new(0.28f, 3.9f, 0.28f), Palette.Wood);
            b.Box(new(reach, 0.2f, 0), new(0.36f, 0.4f, 0.42f), Palette.Concrete);
            b.Beam(new(reach, 2.4f, 0), new(reach - 0.65f, 3f, 0), 0.12f, 0.12f, Palette.Wood, null);
        });
        b.Box(new(0, BoardHeight, 0), new(reach * 2, 0.85f, 0.14f), Palette.DarkLeaf);
        b.MirrorZ(() => b.Box(new(0, 4f, 0.27f), new(reach * 2 + 0.9f, 0.08f, 0.68f), Palette.Red).Turn(30, 0, 0));
        // A half turn, not a mirror, puts the same sign on both faces. The stretch squeezes depth
        // to 0.3, so the tomato's z of 0.1 becomes 0.03 and its origin lies on the board's face at
        // -0.07.
        b.Around(
            2,
            _ =>
            {
                using var onBoard = b.At(new(0, BoardHeight, -0.1f));
                using var flattened = b.Stretched(1, 1, 0.3f);
                b.Add(Crops.Named("Tomato").Whole, new(-1.4f, -0.24f, 0.1f), new(-20, 0, 0), scale: 4);
                b.Add(Crops.Named("Carrot").Whole, new(1.4f, 0, 0.08f), new(-90, 0, 0), scale: 3.6f);
            }
        );
    }
}
