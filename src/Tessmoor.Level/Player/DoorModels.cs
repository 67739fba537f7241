using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Player;

/// <summary>The leaves and shutters of doors, made once for each size and colour. Both faces look alike.</summary>
internal static class DoorModels
{
    private static readonly Dictionary<(string Kind, float Width, float Height, Color Color), Mesh> Made = [];

    /// <summary>Stands on the origin, with its handle towards -X.</summary>
    public static Mesh GlazedLeaf(float width, float height, Color color) =>
        Once(
            ("glazed", width, height, color),
            b =>
            {
                b.MirrorX(() => b.Box(new(width / 2 - 0.05f, height / 2, 0), new(0.1f, height, 0.09f), color, 0.015f));
                b.Block(new(0, 0.16f, 0), new(width - 0.2f, 0.32f, 0.07f), color);
                b.Block(new(0, height - 0.06f, 0), new(width - 0.2f, 0.12f, 0.07f), color);
                b.Block(new(0, 1.25f, 0), new(width - 0.2f, 0.07f, 0.04f), Palette.White);
                b.MirrorZ(() =>
                {
                    b.Panel(new(0, height / 2, -0.008f), width - 0.2f, height - 0.1f, Palette.Glass);
                    var x = 0.05f - width / 2;
                    b.Tube(
                            0.015f,
                            Palette.Silver,
                            new(x, 0.95f, 0.04f),
                            new(x, 1, 0.09f),
                            new(x, 1.5f, 0.09f),
                            new(x, 1.55f, 0.04f)
                        )
                        .Shiny();
                });
            }
        );

    /// <summary>Stands on the origin.</summary>
    public static Mesh GateLeaf(float width, float height) =>
        Once(
            ("gate", width, height, Palette.White),
            b =>
            {
                var edge = width / 2 - 0.06f;
                b.MirrorX(() =>
                {
                    b.Box(new(edge, height / 2 + 0.06f, 0), new(0.12f, height - 0.12f, 0.11f), Palette.Red, 0.02f);
                    b.Beam(new(-edge, 0.3f, 0), new(edge, height - 0.2f, 0), 0.07f, 0.09f, Palette.White);
                    b.Cylinder(new(edge - 0.12f, 0.1f, 0), 0.1f, 0.05f, Palette.Charcoal).AlongZ();
                });
                b.Repeat(
                    4,
                    Vector3.UnitY * (height - 0.4f) / 3,
                    _ => b.Block(new(0, 0.26f, 0), new(width - 0.2f, 0.12f, 0.05f), Palette.Red)
                );
            }
        );

    /// <summary>Reaches from its hinge on the origin towards +X.</summary>
    public static Mesh PanelledLeaf(float width, float height, Color color) =>
        Once(
            ("panelled", width, height, color),
            b =>
            {
                b.Box(new(width / 2, height / 2, 0), new(width - 0.02f, height - 0.02f, 0.06f), color, 0.01f);
                b.Box(
                    new(width / 2, height * 0.25f, 0),
                    new(width - 0.34f, height * 0.3f, 0.085f),
                    color.Lighter(0.2f),
                    0.012f
                );
                b.Block(new(width / 2, height * 0.71f, 0), new(width - 0.34f, height * 0.38f, 0.075f), Palette.Window);
                b.MirrorZ(() => b.Sphere(new(width - 0.09f, 1.05f, 0.06f), 0.04f, Palette.Gold).Shiny());
            }
        );

    /// <summary>Hangs down from the origin.</summary>
    public static Mesh Shutter(float width, float height, Color color) =>
        Once(
            ("shutter", width, height, color),
            b =>
            {
                var slats = (int)(height / 0.3f);
                var pitch = (height - 0.2f) / slats;
                b.Block(new(0, -height / 2, 0), new(width, height, 0.04f), color.Darker(0.35f));
                b.Repeat(
                    slats,
                    Vector3.UnitY * -pitch,
                    slat =>
                        b.Block(
                            new(0, -pitch / 2, 0),
                            new(width, pitch - 0.035f, 0.09f),
                            slat == slats / 2 ? Palette.White : color
                        )
                );
                b.Block(new(0, 0.1f - height, 0), new(width, 0.2f, 0.12f), Palette.Yellow);
                b.Block(new(0, 0.42f - height, 0), new(0.5f, 0.05f, 0.2f), Palette.Charcoal);
            }
        );

    /// <summary>Hangs from the middle of the lintel.</summary>
    public static Mesh ShutterHousing(float width, Color color) =>
        Once(
            ("housing", width, 0, color),
            b =>
            {
                b.Box(new(0, 0.02f, 0), new(width + 0.1f, 0.4f, 0.62f), color.Darker(0.25f), 0.08f);
                b.MirrorXZ(() => b.Disc(new(width / 2 - 0.25f, 0.02f, -0.32f), 0.06f, Palette.Yellow).Glow());
            }
        );

    private static Mesh Once((string, float, float, Color) key, Action<MeshBuilder> describe) =>
        Made.TryGetValue(key, out var mesh) ? mesh : Made[key] = Mesh.Build(describe);
}
