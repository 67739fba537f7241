using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>
/// The soft darkening of the ground round the foot of a model. The sun's shadow falls to one side only, and indoors
/// often not at all; this is what makes things sit on the floor from every side.
/// </summary>
internal static class ContactShade
{
    /// <summary>Parts that begin within this many metres of the ground darken it.</summary>
    private const float HighestFoot = 0.22f;

    /// <summary>A broad part, such as the body of a van, does so from higher up.</summary>
    private const float HighestBelly = 0.8f;

    private const float LowestTop = 0.1f;
    private const float Narrowest = 0.2f;

    /// <summary>Just above floor paint.</summary>
    private const float Lift = 0.035f;

    private static readonly Color Shade = Color.Hex(0x232A45, 0.26f);

    /// <summary>The shade under parts whose model stands at height 0; null if none of them is near the ground.</summary>
    public static MeshSection? Under(Part[] parts)
    {
        List<Part> shades = [];
        List<Bounds> shaded = [];
        foreach (var part in parts.Where(part => !part.IsSeeThrough).OrderByDescending(part => part.Bulk))
        {
            var box = Mesh.Measure([part]);
            var foot = box.Center with { Y = 0f };
            if (box.Min.Y > HighestBelly || box.Max.Y < LowestTop || part.Footprint() is not var (across, along))
                continue;
            float width = MathF.Min(across.Length(), along.Length()) * 2f;
            bool isLowEnough = box.Min.Y < MathF.Max(HighestFoot, width / 2f);
            if (width < Narrowest || !isLowEnough || shaded.Exists(other => Covers(other, box)))
                continue;
            shaded.Add(box);
            float reach = Math.Clamp(box.Max.Y * 0.4f, 0.2f, 0.55f);
            var extents = box.Extents with { Y = 0f } + new Vector3(reach, 0f, reach);
            var placement = Matrix4x4.CreateTranslation(foot with { Y = Lift });
            var skirt = new Part(
                _ => Skirt(across, along, reach),
                -extents,
                extents with
                {
                    Y = 0.002f,
                },
                placement,
                Shade.WithAlpha(0f)
            );
            shades.Add(skirt.FadeTo(Shade).Glow());
        }
        return shades.Count == 0 ? null : new MeshSection([.. shades], null, isSeeThrough: true, 0);
    }

    private static bool Covers(Bounds outer, Bounds inner)
    {
        var grown = outer.Expanded(0.15f);
        return grown.Min.X <= inner.Min.X
            && grown.Min.Z <= inner.Min.Z
            && grown.Max.X >= inner.Max.X
            && grown.Max.Z >= inner.Max.Z;
    }

    /// <summary>A dark plate with a rim that slopes down, ever so little, to where it is clear.</summary>
    private static Surface Skirt(Vector3 across, Vector3 along, float reach)
    {
        var surface = new Surface();
        var (x, z) = (Vector3.Normalize(across), Vector3.Normalize(along));
        ReadOnlySpan<(float X, float Z)> corners = [(1, 1), (-1, 1), (-1, -1), (1, -1)];
        foreach (var (signX, signZ) in corners)
        {
            var corner = across * signX + along * signZ;
            var (first, second) = signX == signZ ? (x * signX, z * signZ) : (z * signZ, x * signX);
            surface.Add(corner with { Y = 0.002f }, Vector3.UnitY);
            surface.Add(corner + (first + second * 0.35f) * reach, Vector3.UnitY);
            surface.Add(corner + (second + first * 0.35f) * reach, Vector3.UnitY);
        }
        surface.Quad(0, 3, 6, 9);
        for (int inner = 0; inner < 12; inner += 3)
        {
            int next = (inner + 3) % 12;
            surface.Triangle(inner, inner + 1, inner + 2);
            surface.Quad(inner, inner + 2, next + 1, next);
        }
        return surface;
    }
}
