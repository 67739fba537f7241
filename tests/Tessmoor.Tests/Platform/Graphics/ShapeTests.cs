/*
 * Builds small models through Mesh.Build and checks their triangles at three levels of detail:
 * Fine, Coarse and Rough. Two tables of named build actions, Solids and Hiding, feed theories that
 * receive a name and look the action up. Solids are judged by signed volume, through VolumeOf, and
 * hidden faces by the triangle count, which is the index count over three. Other tests cover
 * nested frames, simplified outlines, the rendered picture and geometry that is let go and made
 * anew.
 */
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Tests.Platform.Graphics;

public sealed class ShapeTests
{
    private static readonly Color Paint = Color.Red;
    /// <summary>
    /// Runs clockwise with Y up, and is concave at (1, 1). Its area is 2 * 2 - 1 * 1 = 3, on which
    /// the extruded volumes below rest.
    /// </summary>
    private static readonly Vector2[] ElShape = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Thirteen points 15 degrees apart, from (0, -1) through (1, 0) to (0, 1). Rounding can leave
    /// an end a hair off the axis, so a tiny X is set to exactly 0.
    /// </summary>
    private static readonly Vector2[] HalfCircle =
    [
        .. Enumerable
            .Range(0, 13)
            .Select(step => new Vector2(float.SinPi(step / 12f), -float.CosPi(step / 12f)))
            .Select(point => point.X < 1e-4f ? point with { X = 0 } : point),
    ];

    /// <summary>
    /// The volumes are those of the ideal shapes. The capsule is a cylinder of 2π and a ball of 4π
    /// / 3; the tube has two legs of length 5, the second being (0, 4, 3); the mirrored extrusion
    /// has volume 3 and must appear four times to make 12.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["block"] = (b => b.Block(default, new(1, 2, 3), Paint), 6),
        ["bevelled box"] = (b => b.Box(default, new(1, 2, 3), Paint), 6),
        ["pyramid"] = (b => b.Block(default, new(3, 1, 3), Paint).Taper(0, 0), 3),
        ["upright beam"] = (b => b.Beam(default, new(0, 4, 0), 0.5f, 0.5f, Paint), 1),
        ["cylinder"] = (b => b.Cylinder(default, 1, 2, Paint, bevel: 0.03f).AlongX(), 2 * MathF.PI),
        ["cone"] = (b => b.Cone(default, 1, 0, 3, Paint), MathF.PI),
        ["sphere"] = (b => b.Sphere(default, 1, Paint).Faceted(), 4 * MathF.PI / 3),
        ["dome"] = (b => b.Dome(default, 1, Paint), 2 * MathF.PI / 3),
        ["capsule"] = (b => b.Capsule(default, new(0, 0, -2), 1, Paint), 10 * MathF.PI / 3),
        ["lathed ball"] = (b => b.Lathe(default, Paint, HalfCircle), 4 * MathF.PI / 3),
        ["tube"] = (b => b.Tube(1, Paint, default, new(0, 5, 0), new(0, 9, 3)), 10 * MathF.PI),
        ["clockwise concave extrusion"] = (b => b.Extrude(default, 2, Paint, ElShape), 6),
        ["mirrored copies"] = (b => b.MirrorXZ(() => b.Extrude(new(1, 0, 5), 1, Paint, ElShape)), 12),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    /// <summary>A hole or a triangle that faces inwards, far from the origin, changes the signed volume greatly.</summary>
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var (build, volume) = Solids[name];
        // The finished solid is moved and turned inside a second mesh. A closed surface keeps its
        // volume wherever it stands, so the ratios need no correction for that.
        var mesh = Mesh.Build(b => b.Add(Mesh.Build(build), new(30, 20, 10), new(20, 40, 60)));
        var section = Assert.Single(mesh.Sections);

        Assert.InRange(VolumeOf(section.Fine) / volume, 0.94f, 1.01f);
        Assert.InRange(VolumeOf(section.Coarse) / volume, 0.6f, 1.01f);
        Assert.InRange(VolumeOf(section.Rough) / volume, 0.5f, 1.01f);
        Assert.True(section.Rough.Indices.Length <= section.Coarse.Indices.Length);
        Assert.True(section.Coarse.Indices.Length <= section.Fine.Indices.Length);
        Assert.All(
            section.Fine.Vertices,
            vertex => Assert.True(mesh.Bounds.Expanded(0.001f).Contains(vertex.Position))
        );
    }

    [Fact]
    public void FramesNestAndEnd()
    {
        var mesh = Mesh.Build(b =>
        {
            // Inside the frame, local Z becomes world X at twice the size. The copies are centred
            // on local Z 1 and 2, so the farther ends at 10 + 2 * 2.5 = 15.
            using (b.At(new(10, 0, 0), new(0, 90, 0), scale: 2))
                b.Repeat(2, Vector3.UnitZ, _ => b.Block(new(0, 0, 1), Vector3.One, Paint));
            // Built once the frame has ended, so it stands unscaled at the origin. Only this block
            // can give the -0.5 in Min.X, as the copies begin at X = 11.
            b.Block(default, Vector3.One, Paint);
        });

        Assert.Equal(0, Vector3.Distance(new(-0.5f, -1, -1), mesh.Bounds.Min), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(15, 1, 1), mesh.Bounds.Max), 0.001f);
    }

    /// <summary>Outlines lose their gentlest bends first, and never a corner, an end or a point on the axis.</summary>
    [Fact]
    public void SimplifyingAnOutlineStraightensOnlyGentleBends()
    {
        Vector2[] tin = [new(0, 0), new(1, 0), new(1, 2), new(0, 2)];
        Vector2[] bulge = [new(0, 0), new(1, 0), new(1.02f, 1), new(1, 2), new(0, 2)];
        Vector2[] spindle = [new(0, 0), new(0, 1), new(0.05f, 1.5f), new(0, 2), new(0, 3)];

        Assert.Same(tin, Profiles.Simplified(tin, 0.1f));
        // The point at X = 1.02 is 0.02 off the line between its neighbours, so it goes at a
        // tolerance of 0.1 and stays at 0.001.
        Assert.Equal(tin, Profiles.Simplified(bulge, 0.1f));
        Assert.Equal(bulge, Profiles.Simplified(bulge, 0.001f));
        // The point 0.05 off the axis goes, yet those at heights 1 and 2 stay, although all that
        // is left lies on one straight line.
        Assert.Equal([new(0, 0), new(0, 1), new(0, 2), new(0, 3)], Profiles.Simplified(spindle, 0.1f));

        var ball = Profiles.Simplified(HalfCircle, 0.1f);
        Assert.InRange(ball.Length, 4, HalfCircle.Length - 4);
        Assert.Equal((HalfCircle[0], HalfCircle[^1]), (ball[0], ball[^1]));
        Assert.All(ball, point => Assert.Contains(point, HalfCircle));
    }

    [Fact]
    public void ACoarseCapsuleKeepsRoundEnds()
    {
        var capsule = Mesh.Build(b => b.Capsule(default, new(0, 0, 2), 1, Paint)).Sections[0];

        Assert.InRange(VolumeOf(capsule.Coarse) / VolumeOf(capsule.Fine), 0.9f, 1f);
        Assert.True(capsule.Coarse.Indices.Length < capsule.Fine.Indices.Length);
    }

    /// <summary>The rim of a saw blade is a hairline from across the room; that of a thick gear is not.</summary>
    [Theory]
    [InlineData(0.015f, 44)]
    [InlineData(0.2f, 92)]
    public void OnlyAThinPlateLosesItsRimInTheDistance(float depth, int coarse)
    {
        var teeth = Profiles.Star(12, 0.55f, 0.44f);
        var plate = Mesh.Build(b => b.Extrude(default, depth, Paint, teeth)).Sections[0];

        // The outline has 24 points, which makes two caps of 22 triangles and 24 side walls of 2,
        // or 92. Without the walls the caps leave 44.
        Assert.Equal(92, plate.Fine.Indices.Length / 3);
        Assert.Equal(coarse, plate.Coarse.Indices.Length / 3);
        Assert.Equal(coarse, plate.Rough.Indices.Length / 3);
    }

    [Fact]
    public void APictureShowsTheNearSideUprightOnAClearGround()
    {
        var mesh = Mesh.Build(b =>
        {
            b.Sphere(new(-1, 1, 0), 0.5f, Color.Red);
            b.Sphere(new(1, -1, 0), 0.5f, Color.Green);
            b.Sphere(new(1, -1, 2), 0.5f, Color.Red);
        });
        byte[] pixels = ModelPicture.Of(mesh, size: 50, yaw: 0, pitch: 0).Texture.Pixels;
        byte[] At(int x, int y) => pixels[((y * 50 + x) * 4)..][..4];

        Assert.True(At(10, 10) is [> 150, 0, 0, 255]);
        // The green ball at Z = 0 must cover the red one at Z = 2, so the picture is seen looking
        // along positive Z.
        Assert.True(At(40, 40) is [0, > 150, 0, 255]);
        Assert.Equal(0, At(40, 10)[3]);
        Assert.Contains(pixels.Chunk(4), pixel => pixel[3] is > 0 and < 255);
    }

    /// <summary>
    /// Each is added to a unit block of 12 triangles at the origin. The half-sunk stud loses its
    /// buried face, 12 + 10 = 22; the neighbour touches at X = 0.5 and both lose a face, 10 + 10 =
    /// 20; see-through glass hides nothing, 12 + 12 = 24.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Hiding = new()
    {
        ["a stud half sunk into a face"] = b => b.Block(new(0, 0, -0.5f), new(0.04f), Color.Black),
        ["a block beside it"] = b => b.Block(new(1, 0, 0), Vector3.One, Color.Black),
        ["a block wholly inside it"] = b => b.Block(new(0.1f, 0, 0), new(0.5f), Color.Black),
        ["a plate laid just off a face"] = b => b.Panel(new(0, 0, -0.506f), 0.5f, 0.5f, Color.Black),
        ["glass round it"] = b => b.Block(default, new(1.2f), Color.White.WithAlpha(0.5f)),
        ["a stud where the bevel cuts the corner off"] = b =>
        {
            // With its bevel the box has 6 faces, 12 edge strips and 8 corner triangles: 12 + 24 +
            // 8 = 44. The stud reaches exactly to 0.5, 2.5 and 0.5, flush with three of the faces.
            b.Box(new(0, 2, 0), Vector3.One, Paint, bevel: 0.05f);
            b.Block(new(0.49f, 2.49f, 0.49f), new(0.02f), Color.Black);
        },
    };

    /// <summary>
    /// Faces inside a closed box, or flat against one and facing into it, are left out; whatever can be seen stays,
    /// such as a stud on the cut-off corner of a bevelled box, which is inside its bounds but not inside the box.
    /// Rough, the box has no bevel, and only the stud's faces on the box's own faces are left.
    /// </summary>
    [Theory]
    [InlineData("a stud half sunk into a face", 22, 22)]
    [InlineData("a block beside it", 20, 20)]
    [InlineData("a block wholly inside it", 12, 12)]
    [InlineData("a plate laid just off a face", 14, 14)]
    [InlineData("glass round it", 24, 24)]
    [InlineData("a stud where the bevel cuts the corner off", 12 + 44 + 12, 12 + 12 + 6)]
    public void WhatABoxHidesIsNotDrawn(string what, int fine, int rough)
    {
        var mesh = Mesh.Build(b =>
        {
            b.Block(default, Vector3.One, Paint);
            Hiding[what](b);
        });

        Assert.Equal(fine, mesh.Sections.Sum(section => section.Fine.Indices.Length / 3));
        Assert.Equal(rough, mesh.Sections.Sum(section => section.Rough.Indices.Length / 3));
    }

    [Fact]
    public void TrianglesThatWereLetGoAreCutAgainTheSame()
    {
        var mesh = Mesh.Build(b =>
        {
            b.Box(default, new(1, 2, 3), Paint);
            b.Cylinder(new(0, 1, 0), 0.3f, 2, Paint);
            Hiding["a stud half sunk into a face"](b);
        });
        var fine = Assert.Single(mesh.Sections).Fine;
        // Read before LetGo, so that the arrays made afterwards have something to be compared
        // with.
        var (vertices, indices, detail) = (fine.Vertices, fine.Indices, fine.IndexCountDownTo(0.5f));

        fine.LetGo();
        Assert.NotSame(vertices, fine.Vertices);
        Assert.Equal(vertices, fine.Vertices);
        Assert.Equal(indices, fine.Indices);
        Assert.Equal(detail, fine.IndexCountDownTo(0.5f));
    }

    /// <summary>
    /// Sums the signed tetrahedra between the origin and each triangle. Corners (1, 0, 0), (0, 1,
    /// 0), (0, 0, 1) give 1 / 6, and the reverse order -1 / 6; over a closed surface the parts
    /// outside the solid cancel out.
    /// </summary>
    private static float VolumeOf(Geometry geometry) =>
        geometry
            .Indices.Select(index => geometry.Vertices[index].Position)
            .Chunk(3)
            .Sum(corners =>
                Vector3.Dot(corners[0], Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 6
            );
}
