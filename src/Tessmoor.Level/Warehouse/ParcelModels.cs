/*
 * Builds the meshes of the sorting corner in metre-like units with the floor at Y 0. The belt,
 * table, scale and shelf are static fields, built once when the class is initialised and then
 * shared, while Parcel builds a new mesh on each call because its stamp varies. Belt hands its
 * builder to Tunnel, so the tunnel is part of the belt's mesh. The public heights are the tops of
 * the surfaces, and the shapes are placed downward from them.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Warehouse;

/// <summary>The parcels and the fittings of the sorting corner. Fronts face -Z; the belt runs along +X.</summary>
public static class ParcelModels
{
    /// <summary>
    /// The rubber is 0.12 thick and centred 0.06 lower, so its top lies exactly at this height.
    /// </summary>
    public const float BeltHeight = 0.6f;
    public const float BeltLength = 5.4f;
    public const float BeltWidth = 0.9f;
    /// <summary>
    /// The tunnel covers X 3.2 to 4.4, which leaves 1.0 of open belt before the end at 5.4.
    /// </summary>
    public const float TunnelStart = 3.2f;
    public const float TunnelLength = 1.2f;
    public const float TableHeight = 0.85f;
    public const float ScaleHeight = 0.5f;
    /// <summary>
    /// This is the top of the middle board, not of the whole shelf.
    /// </summary>
    public const float ShelfHeight = 1;

    public static readonly Vector3 ParcelSize = new(0.42f, 0.3f, 0.34f);

    /// <summary>Starts at the origin.</summary>
    public static readonly Mesh Belt = Mesh.Build(b =>
    {
        b.Box(new(BeltLength / 2, BeltHeight - 0.06f, 0), new(BeltLength, 0.12f, BeltWidth), Palette.Rubber, 0.05f);
        // Seven arrows point along +X, from X 0.4 to 4.9. Each is drawn upright, turned flat, and
        // raised 0.008 so that it does not flicker against the rubber.
        b.Repeat(
            7,
            new(0.75f, 0, 0),
            _ =>
                b.Sheet(
                        new(0.4f, BeltHeight + 0.008f, 0),
                        Palette.Slate,
                        new(-0.1f, -0.2f),
                        new(0, -0.2f),
                        new(0.14f, 0),
                        new(0, 0.2f),
                        new(-0.1f, 0.2f),
                        new(0.04f, 0)
                    )
                    .Turn(90, 0, 0)
        );
        b.MirrorZ(() =>
        {
            b.Box(
                new(BeltLength / 2, BeltHeight - 0.05f, BeltWidth / 2 + 0.03f),
                new(BeltLength, 0.18f, 0.07f),
                Palette.Purple
            );
            // Legs stand at X 0.3, 1.9, 3.5 and 5.1 and end at 0.48, the underside of the belt.
            b.Repeat(4, new(1.6f, 0, 0), _ => b.Block(new(0.3f, 0.24f, 0.4f), new(0.07f, 0.48f, 0.07f), Palette.Slate));
        });
        // Kept out of the mirroring, this guard stands on the +Z side alone, so the front stays
        // open. It stops where the tunnel begins.
        b.Box(
            new(TunnelStart / 2, BeltHeight + 0.35f, BeltWidth / 2 + 0.04f),
            new(TunnelStart, 0.7f, 0.05f),
            Palette.Silver
        );
        Tunnel(b);
    });

    public static readonly Mesh Table = Mesh.Build(b =>
    {
        b.Box(new(0, TableHeight - 0.03f, 0), new(1.5f, 0.06f, 0.8f), Palette.PaleWood);
        b.Floor(new(0, TableHeight + 0.006f, 0), 0.6f, 0.5f, Palette.Mint);
        b.Block(new(0, 0.25f, 0), new(1.36f, 0.04f, 0.66f), Palette.Steel);
        b.MirrorXZ(() => b.Block(new(0.66f, 0.4f, 0.31f), new(0.06f, 0.8f, 0.06f), Palette.Purple));
        // The roll's centre is its radius, 0.12, above the lower board's top at 0.27, so it rests
        // there.
        b.Cylinder(new(0, 0.39f, 0), 0.12f, 1, Palette.Cardboard).AlongX();
        b.Torus(new(0.55f, TableHeight + 0.03f, 0.15f), 0.07f, 0.03f, Palette.Tape);
    });

    public static readonly Mesh Scale = Mesh.Build(b =>
    {
        b.Box(new(0, 0.22f, 0), new(0.7f, 0.44f, 0.7f), Palette.Purple, 0.07f).Taper(0.85f, 0.85f);
        b.Box(new(0, ScaleHeight - 0.03f, 0), new(0.76f, 0.06f, 0.7f), Palette.Silver).Shiny();
        b.Rod(new(0, 0.2f, 0.38f), new(0, 1.25f, 0.38f), 0.045f, Palette.Steel);
        b.Cylinder(new(0, 1.42f, 0.38f), 0.26f, 0.12f, Palette.Purple, 16, 0.03f).AlongZ();
        // The frame lasts to the end of the build, so the parts below are placed from the dial's
        // centre. It lies 0.007 before the face of the head, and each layer steps further toward
        // -Z to stay visible.
        using var dial = b.At(new(0, 1.42f, 0.313f));
        b.Disc(default, 0.21f, Palette.White, 16);
        b.Around(12, _ => b.Panel(new(0, 0.175f, -0.006f), 0.012f, 0.045f, Palette.Charcoal), Vector3.UnitZ);
        b.Panel(new(0, 0, -0.012f), 0.02f, 0.18f, Palette.Red).Shift(0, 0.06f, 0).Turn(0, 0, 40);
    });

    public static readonly Mesh Shelf = Mesh.Build(b =>
    {
        b.MirrorXZ(() => b.Box(new(0.98f, 0.9f, 0.25f), new(0.06f, 1.8f, 0.06f), Palette.Purple));
        // Board centres are at 0.195, 0.975 and 1.755; with half a thickness of 0.025, the second
        // one's top is at ShelfHeight.
        b.Repeat(
            3,
            new(0, 0.78f, 0),
            _ => b.Box(new(0, ShelfHeight - 0.805f, 0), new(2, 0.05f, 0.56f), Palette.PaleWood)
        );
        b.Block(new(0, 1, 0.27f), new(1.9f, 1.55f, 0.02f), Palette.Cream);
        b.Repeat(
            3,
            new(0.62f, 0, 0),
            _ =>
            {
                b.Floor(new(-0.62f, ShelfHeight + 0.006f, 0), 0.5f, 0.42f, Palette.Mint);
                b.Box(new(-0.62f, 0.36f, 0), new(0.46f, 0.28f, 0.42f), Palette.Slate).Taper(1.15f, 1.1f);
            }
        );
    });

    /// <summary>Centred on its origin, tied with string and stamped in the colour of its route.</summary>
    public static Mesh Parcel(Color stamp) =>
        Mesh.Build(b =>
        {
            b.Box(default, ParcelSize, Palette.Sand, 0.025f);
            // Two thin slabs run right through the box and are 0.008 larger than it, so 0.004 of
            // string shows on each face.
            b.Block(default, ParcelSize with { X = 0.02f } + new Vector3(0.008f), Palette.Wine);
            b.Block(default, ParcelSize with { Z = 0.02f } + new Vector3(0.008f), Palette.Wine);
            b.MirrorX(() => b.Torus(new(0.04f, ParcelSize.Y / 2 + 0.012f, 0), 0.035f, 0.008f, Palette.Wine, sides: 8));
            b.MirrorZ(() =>
            {
                // An offset of 0.005 keeps the stamp and label just outside the string's 0.004.
                b.Panel(new(0.11f, 0.05f, -ParcelSize.Z / 2 - 0.005f), 0.1f, 0.11f, stamp);
                b.Panel(new(-0.11f, -0.04f, -ParcelSize.Z / 2 - 0.005f), 0.14f, 0.09f, Palette.White);
            });
        });

    private static void Tunnel(MeshBuilder b)
    {
        // From here X 0 is the tunnel's middle, at 3.8 along the belt, so MirrorX below repeats
        // the curtain at both ends.
        using var middle = b.At(new(TunnelStart + TunnelLength / 2, 0, 0));
        b.Box(new(0, 1.4f, 0), new(TunnelLength, 0.4f, 1.3f), Palette.White, 0.12f);
        b.Box(new(0, 1.64f, 0), new(0.7f, 0.1f, 0.8f), Palette.Purple);
        b.Dome(new(0, 1.69f, 0), 0.09f, Palette.Go).Glow();
        b.MirrorZ(() =>
        {
            b.Box(new(0, 0.65f, -0.58f), new(TunnelLength - 0.06f, 1.3f, 0.14f), Palette.Purple);
            b.Panel(new(0, 0.95f, -0.657f), 0.7f, 0.4f, Palette.Display).Glow();
            b.Panel(new(0, 0.95f, -0.664f), 0.3f, 0.2f, Palette.Teal);
        });
        // Six strips, 0.14 wide and 0.16 apart, leave slits of 0.02. They hang from inside the
        // hood down to 0.84, which is 0.24 above the belt.
        b.MirrorX(() =>
            b.Repeat(
                6,
                new(0, 0, 0.16f),
                _ => b.Block(new(TunnelLength / 2 - 0.05f, 1.03f, -0.4f), new(0.015f, 0.38f, 0.14f), Palette.Charcoal)
            )
        );
    }
}
