using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>How one machine looks: its stand, the works above the belt, and what moves while it runs.</summary>
public sealed class MachineModel(Mesh stand, Action<MeshBuilder> works)
{
    private readonly Mesh works = Mesh.Build(works);

    /// <summary>The top of the solid body in metres; smoke and the stock counter rise from here.</summary>
    public required float Height { get; init; }

    public MovingPart[] Parts { get; init; } = [];

    /// <summary>Steam, spray and the like while the machine runs.</summary>
    public (Vector3 At, Func<ParticleEffect> Make)[] Streams { get; init; } = [];

    /// <summary>What a filler pours.</summary>
    public Color Pour { get; init; }

    /// <summary>Where the belt begins; only the starter's is short.</summary>
    public float BeltStart { get; init; } = -Module.Pitch / 2;

    public Mesh Intact => field ??= Mesh.Build(b => Assemble(b, lean: default, paint: null));

    /// <summary>Knocked askew and sooty, with a hatch hanging off and its wiring out.</summary>
    public Mesh Dented =>
        field ??= Mesh.Build(b =>
        {
            Assemble(b, lean: new Vector3(3.5f, 2, -3), paint: Grimy);
            b.MirrorZ(() => MachineKit.Wreckage(b));
        });

    /// <summary>The whole machine at rest, for the store and for its slot's pad.</summary>
    public Sprite Picture =>
        field ??= ModelPicture.Of(
            Mesh.Build(b =>
            {
                b.Add(Intact);
                foreach (var part in Parts)
                    b.Add(part.Mesh, part.At);
            })
        );

    /// <summary>Dulls the paint, and turns the lamps and displays red.</summary>
    private static Color Grimy(Color color) =>
        color == Palette.Go || color == Palette.Display
            ? Palette.Red
            : Color.Lerp(color, Palette.Slate.WithAlpha(color.A), 0.25f);

    private void Assemble(MeshBuilder b, Vector3 lean, Func<Color, Color>? paint)
    {
        b.Add(stand, recolor: paint);
        MachineKit.Belt(b, BeltStart);
        using (b.At(Module.OnBelt(0), lean))
            b.Add(works, -Module.OnBelt(0), recolor: paint);
    }
}

/// <summary>A piece that spins, strokes to and fro or swings about its own origin.</summary>
public sealed record MovingPart(Vector3 At, Mesh Mesh)
{
    public MovingPart(Vector3 at, Action<MeshBuilder> shape)
        : this(at, Mesh.Build(shape)) { }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 Spin { get; init; }

    /// <summary>The far end of its stroke, in metres.</summary>
    public Vector3 Stroke { get; init; }

    /// <summary>Degrees to either side.</summary>
    public Vector3 Swing { get; init; }

    /// <summary>Strokes or swings a second, and the share of one by which it is ahead.</summary>
    public float Rate { get; init; } = 1;
    public float Phase { get; init; }

    public void Pose(WorldObject piece, float seconds)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * (seconds * Rate + Phase));
        piece.LocalPosition = At + Stroke * (0.5f - 0.5f * cosine);
        piece.LocalEulerAngles = Spin * seconds + Swing * sine;
    }
}
