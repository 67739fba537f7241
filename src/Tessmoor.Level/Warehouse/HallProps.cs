/*
 * Models the hall's furniture as static meshes, put together from primitives once and then reused
 * wherever a piece is placed. Pieces build on each other: Pallet lies under the stack, the drums
 * and the sacks, while Load and Drums fill the racks that PalletRack lays out in three variants.
 * Static fields are set in textual order, so Pallet must stay above the pieces that add it, and
 * Drums above PalletRacks. The meshes bring no collision: HallFurnishing and ParcelCorner pass the
 * blocking sizes themselves, so a change to a piece's outer size has to be repeated there.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Warehouse;

/// <summary>The hall's furniture. Each piece stands on its origin with its front toward -Z.</summary>
public static class HallProps
{
    /// <summary>
    /// Three bearers 0.1 high carry boards whose tops lie at 0.13. The spacing of the stack, the
    /// foot of the drums and sacks, and palletHeight in ParcelCorner all use that 0.13, so they
    /// change together.
    /// </summary>
    public static readonly Mesh Pallet = Mesh.Build(b =>
    {
        b.Repeat(3, new(0.5f, 0, 0), _ => b.Block(new(-0.5f, 0.05f, 0), new(0.12f, 0.1f, 0.8f), Palette.Wood));
        b.Repeat(4, new(0, 0, 0.22f), _ => b.Block(new(0, 0.115f, -0.33f), new(1.16f, 0.03f, 0.15f), Palette.PaleWood));
    });

    public static readonly Mesh PalletStack = Mesh.Build(b =>
    {
        // Layers 0 to 5 are turned by -3, 0, 3, -3, 0 and 3 degrees, so that the pile looks
        // stacked by hand. It ends 0.78 high.
        for (var layer = 0; layer < 6; layer++)
            b.Add(Pallet, new(0, layer * 0.13f, 0), new(0, layer % 3 * 3 - 3, 0));
    });

    /// <summary>Strapped and wrapped, so that nobody takes it for goods to pick up.</summary>
    public static readonly Mesh WrappedLoad = Mesh.Build(b => Load(b, Palette.Sky.Lighter(0.55f), 0.85f));

    public static readonly Mesh Drums = Mesh.Build(b =>
    {
        b.Add(Pallet);
        // The centres are 0.58 apart and the white bands 0.272 in radius, which leaves about 0.036
        // between the drums.
        Drum(b, new(-0.29f, 0.13f, 0), Palette.Blue);
        Drum(b, new(0.29f, 0.13f, 0), Palette.Teal);
    });

    public static readonly Mesh Sacks = Mesh.Build(b =>
    {
        b.Add(Pallet);
        for (var sack = 0; sack < 6; sack++)
        {
            // The remainder picks the left or right column and the integer division the layer:
            // sack 3 is on the right, at 0.44. Layers rise by 0.2 but sacks are 0.22 thick, so
            // each sinks 0.02 into the one below and no gap shows.
            var center = new Vector3(sack % 2 * 0.54f - 0.27f, 0.24f + sack / 2 * 0.2f, 0);
            // The remainder scatters the angles without a random source, so the mesh is the same
            // in each run: -4, 1, -3, 2, -2 and 3 degrees for sacks 0 to 5.
            b.Box(center, new(0.52f, 0.22f, 0.74f), sack % 3 == 0 ? Palette.Sand : Palette.Cream, 0.09f)
                .Turn(0, sack * 5 % 9 - 4, 0);
        }
    });

    /// <summary>4 m wide, 0.9 m deep and 4 m high.</summary>
    public static readonly Mesh[] PalletRacks = [PalletRack(0), PalletRack(1), PalletRack(2)];

    public static readonly Mesh Lockers = Mesh.Build(b =>
    {
        // Indexed by the repeat below, so it needs as many colours as there are lockers.
        Color[] doors = [Palette.Teal, Palette.Yellow, Palette.Coral, Palette.Blue];
        b.Box(new(0, 0.98f, 0), new(2.1f, 1.96f, 0.5f), Palette.Slate);
        b.Repeat(
            4,
            new(0.5f, 0, 0),
            locker =>
            {
                b.Box(new(-0.75f, 1.02f, -0.25f), new(0.45f, 1.76f, 0.04f), doors[locker], 0.015f);
                b.Block(new(-0.6f, 1.05f, -0.28f), new(0.03f, 0.16f, 0.03f), Palette.Silver).Shiny();
                b.Repeat(
                    3,
                    new(0, 0.06f, 0),
                    _ => b.Panel(new(-0.75f, 1.6f, -0.277f), 0.26f, 0.022f, doors[locker].Darker(0.4f))
                );
            }
        );
    });

    public static readonly Mesh Workbench = Mesh.Build(b =>
    {
        b.Box(new(0, 0.9f, 0), new(2.2f, 0.08f, 0.7f), Palette.PaleWood);
        // Legs stand at the left end only, because the red cabinet carries the right. Both reach
        // 0.86, the underside of the top.
        b.MirrorZ(() => b.Block(new(-1, 0.43f, 0.28f), new(0.07f, 0.86f, 0.07f), Palette.Slate));
        b.Box(new(0.65f, 0.44f, 0), new(0.8f, 0.84f, 0.62f), Palette.Red);
        b.Repeat(
            3,
            new(0, 0.25f, 0),
            _ => b.Block(new(0.65f, 0.22f, -0.32f), new(0.5f, 0.035f, 0.03f), Palette.Silver).Shiny()
        );
        b.Box(new(0, 1.55f, 0.32f), new(2.2f, 1, 0.05f), Palette.Navy);
        b.Repeat(
            4,
            new(0.2f, 0, 0),
            size =>
            {
                // The centre drops by 0.04 a step while the length grows by 0.08, so the upper
                // ends stay level at 1.77, where the rings meet them, and only the lower ends move
                // down, from 1.47 to 1.23.
                b.Block(
                        new(-0.85f, 1.62f - size * 0.04f, 0.28f),
                        new(0.04f, 0.3f + size * 0.08f, 0.02f),
                        Palette.Silver
                    )
                    .Shiny();
                b.Torus(new(-0.85f, 1.81f, 0.28f), 0.045f, 0.018f, Palette.Silver, 280, 8).AlongZ();
            }
        );
        b.Torus(new(0.6f, 1.58f, 0.26f), 0.24f, 0.04f, Palette.Orange).AlongZ();
        b.Box(new(-0.75f, 1.02f, -0.2f), new(0.16f, 0.16f, 0.3f), Palette.Teal);
        b.Rod(new(-0.88f, 1.02f, -0.38f), new(-0.62f, 1.02f, -0.38f), 0.012f, Palette.Steel);
        b.Cone(new(0.3f, 1.02f, 0), 0.09f, 0.05f, 0.16f, Palette.Yellow);
    });

    public static readonly Mesh DrinksMachine = Mesh.Build(b =>
    {
        Color[] drinks = [Palette.Orange, Palette.Lime, Palette.Pink];
        b.Box(new(0, 0.95f, 0), new(1, 1.9f, 0.7f), Palette.Coral, 0.06f);
        // The case's front is at -0.35, this window at -0.357 and the cans at -0.364. The small
        // steps keep the flat panels from flickering through one another.
        b.Panel(new(-0.12f, 1.2f, -0.357f), 0.6f, 1.1f, Palette.Navy);
        // Can 5 is in column 2 of row 1, at x 0.06 and y 1.19. The row also picks the colour, so
        // drinks needs an entry for each row.
        for (var can = 0; can < 9; can++)
            b.Panel(new(can % 3 * 0.18f - 0.3f, 0.85f + can / 3 * 0.34f, -0.364f), 0.11f, 0.2f, drinks[can / 3])
                .Glow(0.6f);
        b.Panel(new(0.33f, 1.5f, -0.357f), 0.16f, 0.12f, Palette.Display).Glow();
        b.Repeat(3, new(0, 0.12f, 0), _ => b.Disc(new(0.33f, 1.05f, -0.357f), 0.035f, Palette.White));
        b.Box(new(-0.12f, 0.35f, -0.34f), new(0.6f, 0.22f, 0.06f), Palette.Charcoal);
    });

    public static readonly Mesh Bench = Mesh.Build(b =>
    {
        b.Repeat(3, new(0, 0, 0.15f), _ => b.Box(new(0, 0.45f, -0.15f), new(1.8f, 0.05f, 0.13f), Palette.PaleWood));
        // The legs end at 0.43, just inside the slats, whose undersides are at 0.425.
        b.MirrorX(() => b.Box(new(0.7f, 0.215f, 0), new(0.07f, 0.43f, 0.4f), Palette.Slate));
    });

    /// <summary>A notice board, a first-aid box and an extinguisher, to hang on the wall at the origin.</summary>
    public static readonly Mesh SafetyPoint = Mesh.Build(b =>
    {
        Color[] notes = [Palette.White, Palette.Yellow, Palette.Mint, Palette.White];
        // The back lies at z = 0, flush with the wall, and the heights are part of the mesh, so
        // the piece is hung with its origin at floor level.
        b.Box(new(0, 1.75f, -0.03f), new(1.6f, 1, 0.06f), Palette.Wood);
        b.Panel(new(0, 1.75f, -0.066f), 1.46f, 0.86f, Palette.Cardboard);
        // Notes alternate between 1.66 and 1.86 in height and tilt by -5, 2, -2 and 5 degrees. The
        // spacing centres exactly four of them on the board.
        for (var note = 0; note < notes.Length; note++)
            b.Panel(new(note * 0.34f - 0.51f, 1.66f + note % 2 * 0.2f, -0.073f), 0.26f, 0.34f, notes[note])
                .Turn(0, 0, note * 7 % 11 - 5);
        b.Box(new(-1.25f, 1.7f, -0.08f), new(0.44f, 0.44f, 0.16f), Palette.Green);
        // The two bars of the cross share one plane, which doesn't show because they are the same
        // white.
        b.Panel(new(-1.25f, 1.7f, -0.167f), 0.28f, 0.09f, Palette.White);
        b.Panel(new(-1.25f, 1.7f, -0.167f), 0.09f, 0.28f, Palette.White);
        b.Capsule(new(1.2f, 1.05f, -0.12f), new(1.2f, 1.4f, -0.12f), 0.1f, Palette.Red).Shiny();
        b.Tube(
            0.018f,
            Palette.Rubber,
            new(1.2f, 1.48f, -0.12f),
            new(1.24f, 1.58f, -0.12f),
            new(1.36f, 1.5f, -0.12f),
            new(1.35f, 1.15f, -0.12f)
        );
    });

    /// <summary>1.3 m wide and 3 m long with its forks.</summary>
    public static readonly Mesh Forklift = Mesh.Build(b =>
    {
        b.Box(new(0, 0.55f, 0.5f), new(1.1f, 0.6f, 1.7f), Palette.Yellow, 0.1f);
        b.Box(new(0, 0.85f, 1.15f), new(1.12f, 0.7f, 0.5f), Palette.Charcoal, 0.14f);
        b.Box(new(0, 0.92f, 0.55f), new(0.5f, 0.14f, 0.5f), Palette.Rubber);
        b.Box(new(0, 1.2f, 0.82f), new(0.5f, 0.55f, 0.12f), Palette.Rubber);
        b.Rod(new(0, 0.85f, -0.15f), new(0, 1.25f, 0.05f), 0.03f, Palette.Charcoal);
        // The steering column leans 0.2 back over a rise of 0.4, about 27 degrees, so this tilt
        // sets the wheel nearly square to it.
        b.Torus(new(0, 1.26f, 0.05f), 0.16f, 0.022f, Palette.Rubber).Turn(28, 0, 0);
        b.Box(new(0, 2.12f, 0.45f), new(1.1f, 0.07f, 1.3f), Palette.Yellow);
        b.Cylinder(new(0.35f, 2.22f, 0.9f), 0.07f, 0.14f, Palette.Orange).Glow(0.7f);
        b.Repeat(2, new(0, 1.9f, 0), _ => b.Block(new(0, 0.45f, -0.48f), new(0.9f, 0.14f, 0.08f), Palette.Charcoal));
        b.MirrorX(() =>
        {
            b.Rod(new(0.48f, 0.8f, -0.25f), new(0.48f, 2.1f, -0.1f), 0.035f, Palette.Charcoal);
            b.Rod(new(0.48f, 1.1f, 1.05f), new(0.48f, 2.1f, 1), 0.035f, Palette.Charcoal);
            b.Block(new(0.36f, 1.25f, -0.44f), new(0.1f, 2.35f, 0.12f), Palette.Slate);
            b.Block(new(0.26f, 0.08f, -1), new(0.12f, 0.05f, 1), Palette.Steel).Shiny();
            b.Block(new(0.26f, 0.36f, -0.54f), new(0.12f, 0.6f, 0.05f), Palette.Steel);
            // Height and scale go together: 0.31 / 0.74 and 0.25 / 0.6 are both about 0.42, which
            // keeps the large and the small wheel on the same floor. Change one with the other.
            b.Add(VanModel.Wheel, new(0.56f, 0.31f, 0), scale: 0.74f);
            b.Add(VanModel.Wheel, new(0.55f, 0.25f, 1), scale: 0.6f);
        });
    });

    public static readonly Mesh Bollard = Mesh.Build(b =>
    {
        b.Cylinder(new(0, 0.5f, 0), 0.11f, 1, Palette.Yellow, 10, 0.04f);
        // The bands are 0.005 wider in radius than the post, or they would vanish inside it.
        b.Repeat(2, new(0, 0.3f, 0), _ => b.Cylinder(new(0, 0.45f, 0), 0.115f, 0.14f, Palette.Charcoal, 10));
    });

    private static Mesh PalletRack(int variant) =>
        Mesh.Build(b =>
        {
            const float levelHeight = 1.35f;
            Color[] wraps = [Palette.Sky, Palette.Mint, Palette.Cardboard, Palette.Coral, Palette.Yellow];
            b.MirrorXZ(() => b.Block(new(1.95f, 2, 0.4f), new(0.1f, 4, 0.08f), Palette.Blue));
            b.MirrorX(() =>
                b.Repeat(
                    3,
                    new(0, 1.3f, 0),
                    _ => b.Beam(new(1.95f, 0.2f, -0.4f), new(1.95f, 1.2f, 0.4f), 0.04f, 0.04f, Palette.Blue)
                )
            );
            for (var level = 0; level < 3; level++)
            {
                // The lowest loads stand on the floor and need no beams. Higher beams are 0.12
                // tall and centred 0.06 below the level, so their tops are where the pallets rest.
                if (level > 0)
                    b.MirrorZ(() =>
                        b.Block(new(0, level * levelHeight - 0.06f, 0.4f), new(3.8f, 0.12f, 0.06f), Palette.Orange)
                    );
                for (var bay = 0; bay < 3; bay++)
                {
                    // Results 0 to 4 pick a wrap, 5 the drums, and 6 leaves the place empty.
                    // Variant 0 gives 0, 2, 4 on the floor, 3, 6, 2 above and 6, 3, 0 on top: two
                    // gaps and no drums. The level * bay term keeps the rows from being shifted
                    // copies of each other.
                    var choice = (variant * 5 + level * 3 + bay * 2 + level * bay) % 7;
                    // Load and Drums build around the origin and rely on this offset. The using
                    // ends it with each bay, before the next is set.
                    using var place = b.At(new(bay * 1.26f - 1.26f, level * levelHeight, 0));
                    // Heights are 0.6, 0.77 or 0.94. With the pallet the tallest load reaches
                    // 1.07, under the next beam's lower edge at 1.23, so a taller one needs a
                    // larger levelHeight.
                    if (choice < wraps.Length)
                        Load(b, wraps[choice].Lighter(0.4f), 0.6f + choice % 3 * 0.17f);
                    else if (choice == wraps.Length)
                        b.Add(Drums);
                }
            }
        });

    /// <summary>
    /// Builds its own pallet with a solid deck, as the wrap covers nearly all of it. The deck's top
    /// is at 0.13 like Pallet's, and height counts from there.
    /// </summary>
    private static void Load(MeshBuilder b, Color wrap, float height)
    {
        b.Block(new(0, 0.115f, 0), new(1.16f, 0.03f, 0.8f), Palette.PaleWood);
        b.Repeat(3, new(0.5f, 0, 0), _ => b.Block(new(-0.5f, 0.05f, 0), new(0.12f, 0.1f, 0.8f), Palette.Wood));
        b.Box(new(0, 0.13f + height / 2, 0), new(1.08f, height, 0.74f), wrap, 0.06f).Shiny(0.5f);
        // Straps rise 0.01 above the wrap and stand slightly proud at front and back, so they stay
        // visible. The label below fits between them.
        b.MirrorX(() => b.Block(new(0.28f, 0.135f + height / 2, 0), new(0.05f, height + 0.01f, 0.755f), Palette.Navy));
        b.Panel(new(0, 0.13f + height * 0.6f, -0.377f), 0.26f, 0.18f, Palette.White);
    }

    /// <summary>
    /// The position is the middle of the drum's foot, so callers pass the height of the surface it
    /// stands on.
    /// </summary>
    private static void Drum(MeshBuilder b, Vector3 at, Color color)
    {
        b.Cylinder(at + new Vector3(0, 0.4f, 0), 0.26f, 0.8f, color, 10).Shiny(0.5f);
        b.Cylinder(at + new Vector3(0, 0.42f, 0), 0.272f, 0.2f, Palette.White, 10);
    }
}
