/*
 * Furnishes the office booth and sets up its two usable devices. The private builder methods shape
 * static meshes, each working in the local frame that its caller opens with b.At, and Build then
 * hangs those meshes on one office object at the planned centre. Colliders are plain boxes added
 * separately, and those of the desk and cabinet come from the same constants as their meshes, so
 * shape and obstacle move together. The user's side is -Z: drawers, screens and the pin board all
 * face that way.
 */
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The inside of the office booth: a desk with the computer and the laptop, and what makes it an office.</summary>
internal static class Office
{
    private const float DeskHeight = 0.95f;

    /// <summary>
    /// These feed both the meshes and the colliders in Build. Static fields initialise from top to
    /// bottom, so they must stay above the meshes whose builders read them.
    /// </summary>
    private static readonly Vector3 DeskSize = new(2.7f, DeskHeight, 0.95f);
    private static readonly Vector3 DeskAt = new(0, 0, 0.2f);
    private static readonly Vector3 CabinetSize = new(0.6f, 1.4f, 0.6f);
    private static readonly Vector3 CabinetAt = new(-2.05f, 0, 1.45f);
    /// <summary>
    /// Half a wall's thickness inside the office's planned edge, measured from the office centre;
    /// the pin board hangs on this plane.
    /// </summary>
    private static readonly float BackWall = SitePlan.Office.Depth / 2 - SitePlan.WallThickness / 2;

    private static readonly Mesh Furniture = Mesh.Build(b =>
    {
        using (b.At(DeskAt))
            Desk(b);
        using (b.At(CabinetAt))
            Cabinet(b);
        using (b.At(new(2, 0, 1.4f)))
            PottedPlant(b);
        using (b.At(new(0.3f, 2.15f, BackWall)))
            PinBoard(b);
    });

    private static readonly Mesh Rug = Mesh.Build(b =>
    {
        b.Floor(new(0, 0.028f, -0.4f), 3.6f, 2.4f, Palette.Teal);
        // The upper sheet is 0.3 smaller each way, which leaves a teal border of 0.15, and lies
        // 0.012 higher so that the two surfaces do not flicker through each other.
        b.Floor(new(0, 0.04f, -0.4f), 3.3f, 2.1f, Palette.Mint);
    });

    private static readonly Mesh Desktop = Mesh.Build(b =>
    {
        b.Box(new(0, 0.015f, 0.12f), new(0.36f, 0.03f, 0.24f), Palette.Charcoal);
        b.Box(new(0, 0.16f, 0.17f), new(0.08f, 0.3f, 0.04f), Palette.Slate);
        b.Box(new(0, 0.5f, 0.13f), new(1, 0.62f, 0.05f), Palette.Charcoal);
        // The casing's front is at 0.13 - 0.025 = 0.105, so the picture at 0.1 stays just ahead of
        // it.
        using (b.At(new(0, 0.505f, 0.1f)))
            StorePicture(b, 0.92f, 0.53f);
        using (b.At(new(-0.05f, 0, -0.22f)))
            Keyboard(b, 0.6f, Palette.Silver, Palette.White);
        b.Ellipsoid(new(0.4f, 0.015f, -0.22f), new(0.04f, 0.028f, 0.06f), Palette.White);
    });

    private static readonly Mesh Notebook = Mesh.Build(b =>
    {
        b.Box(new(0, 0.012f, 0), new(0.56f, 0.024f, 0.38f), Palette.Silver).Shiny();
        b.Floor(new(0, 0.027f, -0.125f), 0.16f, 0.08f, Palette.Steel);
        // Sinks the keyboard into the case: its body spans 0.008 to 0.028, so only 0.004 shows
        // above the case's top at 0.024.
        using (b.At(new(0, 0.008f, 0.05f)))
            Keyboard(b, 0.48f, Palette.Steel, Palette.Charcoal);
        // The frame's origin is the hinge. The lid's centre is half its height above it, so the 14
        // degrees turn the lid about its lower edge and carry the screen picture along.
        using (b.At(new(0, 0.02f, 0.18f), new(14, 0, 0)))
        {
            b.Box(new(0, 0.19f, 0), new(0.56f, 0.38f, 0.018f), Palette.Silver).Shiny();
            using (b.At(new(0, 0.195f, -0.013f)))
                StorePicture(b, 0.51f, 0.32f);
        }
    });

    public static void Build(WorldObject area)
    {
        WorldObject office = area.AddModel("Office", Furniture, SitePlan.Office.Center);
        office.AddModel("Rug", Rug, castsShadow: false);
        // The meshes start at the floor but a collider is placed by its centre, hence half the
        // height: 0.475 for the desk, 0.7 for the cabinet.
        office.Add(new BoxCollider { Size = DeskSize, Center = DeskAt with { Y = DeskHeight / 2 } });
        office.Add(new BoxCollider { Size = CabinetSize, Center = CabinetAt with { Y = CabinetSize.Y / 2 } });

        AddDevice(office, "Computer", Desktop, new(-0.4f, DeskHeight, 0.2f), 0, new(1, 0.82f, 0.62f))
            .Add(new Computer());
        AddDevice(office, "Laptop", Notebook, new(0.78f, DeskHeight, 0.12f), 16, new(0.56f, 0.4f, 0.5f))
            .Add(new Laptop());
    }

    /// <summary>
    /// The collider rests on the device's origin, so the position given must be the desk's surface.
    /// The outline starts switched off, and the caller adds the component that tells the devices
    /// apart.
    /// </summary>
    private static WorldObject AddDevice(
        WorldObject office,
        string name,
        Mesh model,
        Vector3 at,
        float yaw,
        Vector3 size
    )
    {
        WorldObject device = office.AddModel(name, model, at, yaw);
        device.Add(new BoxCollider { Size = size, Center = new(0, size.Y / 2, 0) });
        device.Add(new Outline { Enabled = false });
        return device;
    }

    private static void Desk(MeshBuilder b)
    {
        // Its upper face lands exactly on DeskHeight, where the devices stand, and its underside
        // at 0.89 meets the two pedestals.
        b.Box(new(0, DeskHeight - 0.03f, 0), DeskSize with { Y = 0.06f }, Palette.PaleWood, bevel: 0.02f);
        b.Block(new(0, 0.6f, 0.38f), new(2.4f, 0.56f, 0.03f), Palette.Wood);
        b.MirrorX(() => b.Box(new(1.02f, 0.445f, 0), new(0.56f, 0.89f, 0.84f), Palette.White));
        b.MirrorX(() => Drawers(b, new(1.02f, 0.18f, -0.42f), 3, 0.27f, Palette.Orange));

        b.Cylinder(new(0.27f, DeskHeight + 0.055f, 0.05f), 0.05f, 0.11f, Palette.Red);
        b.Torus(new(0.33f, DeskHeight + 0.055f, 0.05f), 0.03f, 0.009f, Palette.Red).AlongZ();
        // The step equals a book's thickness, so the pile has no gaps; the turns are 0, 9 and 18
        // degrees.
        b.Repeat(
            3,
            new(0, 0.04f, 0),
            book =>
                b.Box(
                        new(-1.13f, DeskHeight + 0.02f, 0.05f),
                        new(0.24f, 0.04f, 0.32f),
                        book switch
                        {
                            0 => Palette.Navy,
                            1 => Palette.Yellow,
                            _ => Palette.Teal,
                        }
                    )
                    .Turn(0, book * 9, 0)
        );
    }

    private static void Cabinet(MeshBuilder b)
    {
        b.Box(new(0, CabinetSize.Y / 2, 0), CabinetSize, Palette.Steel);
        Drawers(b, new(0, 0.22f, -0.3f), 4, 0.32f, Palette.Silver);
        b.Add(DeliveryBox.Model, new(0, CabinetSize.Y, 0), new(0, 15, 0), 0.65f);
    }

    /// <summary>
    /// Stacks fronts upwards from the centre of the lowest one. A front is 0.03 shorter than the
    /// pitch, which makes the gap: the desk's three sit at 0.18, 0.45 and 0.72 and are 0.24 high.
    /// </summary>
    private static void Drawers(MeshBuilder b, Vector3 lowest, int count, float pitch, Color color) =>
        b.Repeat(
            count,
            new(0, pitch, 0),
            _ =>
            {
                b.Block(lowest, new(0.48f, pitch - 0.03f, 0.03f), color);
                b.Block(lowest + new Vector3(0, 0.04f, -0.025f), new(0.16f, 0.025f, 0.025f), Palette.Charcoal);
            }
        );

    private static void PottedPlant(MeshBuilder b)
    {
        b.Cone(new(0, 0.22f, 0), 0.18f, 0.25f, 0.44f, Palette.Brick);
        b.Around(7, _ => b.Leaf(new(0, 0.42f, 0), new(0, 1.15f, 0.36f), 0.22f, Palette.DarkLeaf, arch: 0.12f));
        b.Around(4, _ => b.Leaf(new(0, 0.42f, 0), new(0.14f, 1.5f, 0.1f), 0.2f, Palette.Leaf, arch: 0.06f));
    }

    private static void PinBoard(MeshBuilder b)
    {
        b.Box(default, new(2.2f, 1.1f, 0.06f), Palette.Wood);
        // The wood ends at -0.03, and each layer of paper lies a little nearer the viewer, at
        // -0.036, -0.043 and -0.05, so that none flickers through the one above.
        b.Panel(new(0, 0, -0.036f), 2.06f, 0.96f, Palette.Sand);
        b.Panel(new(-0.5f, 0, -0.043f), 0.86f, 0.74f, Palette.White);
        for (int bar = 0; bar < 5; bar++)
        {
            float height = 0.12f + bar * 0.11f;
            // Adding half the height to -0.3 gives the bars one baseline while they grow from 0.12
            // to 0.56.
            b.Panel(new(-0.8f + bar * 0.15f, height / 2 - 0.3f, -0.05f), 0.1f, height, Palette.Green);
        }
        b.Panel(new(0.25f, 0.2f, -0.043f), 0.28f, 0.28f, Palette.Yellow).Turn(0, 0, 6);
        b.Panel(new(0.7f, 0.14f, -0.043f), 0.28f, 0.28f, Palette.Pink).Turn(0, 0, -8);
        b.Panel(new(0.44f, -0.22f, -0.043f), 0.28f, 0.28f, Palette.Sky).Turn(0, 0, 3);
    }

    private static void Keyboard(MeshBuilder b, float width, Color body, Color keys)
    {
        const int Columns = 9;
        float pitch = (width - 0.03f) / Columns;
        b.Block(new(0, 0.01f, 0), new(width, 0.02f, 0.19f), body);
        for (int key = 0; key < Columns * 3; key++)
        {
            // Remainder and quotient turn the running number into a column from -4 to 4 and a row
            // from -1 to 1. The whole-number half of Columns is the middle only while Columns is
            // odd.
            Vector3 center = new((key % Columns - Columns / 2) * pitch, 0.024f, (key / Columns - 1) * 0.055f);
            b.Floor(center, pitch * 0.8f, 0.044f, keys);
        }
    }

    /// <summary>The store as it glows on a screen: a title bar over three cards of goods.</summary>
    private static void StorePicture(MeshBuilder b, float width, float height)
    {
        b.Panel(default, width, height, Palette.Cream).Glow();
        b.Panel(new(0, height * 0.42f, -0.003f), width, height * 0.16f, Palette.Navy).Glow();
        foreach ((int index, string crop) in ((string[])["Tomato", "Carrot", "Apple"]).Index())
        {
            // Puts the cards at -0.31, 0 and 0.31 of the width; each is 0.27 wide, so 0.04 stays
            // between them.
            float x = (index - 1) * width * 0.31f;
            b.Panel(new(x, -height * 0.08f, -0.003f), width * 0.27f, height * 0.68f, Palette.White).Glow();
            // Both sides come from the width, which keeps the crop square whatever the screen's
            // proportions.
            b.Picture(new(x, 0, -0.006f), width * 0.22f, width * 0.22f, Crops.Named(crop).Picture.Texture).Glow();
            b.Panel(new(x, -height * 0.32f, -0.006f), width * 0.2f, height * 0.1f, Palette.Orange).Glow();
        }
    }
}
