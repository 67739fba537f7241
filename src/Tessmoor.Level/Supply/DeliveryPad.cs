/*
 * Paints the delivery square on the ground and puts up a sign that can be read from both faces.
 * Build places two meshes that are made once, takes their position from SitePlan, and gives the
 * sign its collider and labels. PaintPad lays out the floor, striped border and arrows around the
 * centre of the lot.
 */
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The painted square on which deliveries land, and its sign.</summary>
internal static class DeliveryPad
{
    private const float Paint = 0.028f;
    private const float Border = 0.26f;
    private const float SignHeight = 2.5f;

    /// <summary>
    /// Set before Markings, because PaintPad reads it while that mesh is built. The width serves
    /// for both directions, so the lot has to be square.
    /// </summary>
    private static readonly float Side = SitePlan.DeliveryPad.Width;
    private static readonly Mesh Markings = Mesh.Build(PaintPad);
    private static readonly Mesh Signpost = Mesh.Build(b =>
    {
        b.Cylinder(new(0, 0.04f, 0), 0.22f, 0.08f, Palette.Charcoal);
        b.Rod(default, new(0, SignHeight - 0.3f, 0), 0.05f, Palette.Steel).Shiny();
        b.Box(new(0, SignHeight, 0), new(2.1f, 0.66f, 0.09f), Palette.Teal, bevel: 0.03f);
        b.Add(DeliveryBox.Model, new(0, SignHeight + 0.33f, 0), new(0, 25, 0), 0.55f);
    });

    public static void Build(WorldObject area)
    {
        Lot lot = SitePlan.DeliveryPad;
        area.AddModel("Delivery pad", Markings, lot.Center, castsShadow: false);

        WorldObject sign = area.AddModel("Delivery sign", Signpost, lot.At(lot.Width / 2, lot.Depth + 0.6f), yaw: 30);
        // Covers the post but not the 2.1 wide board.
        sign.Add(new BoxCollider { Size = new(0.14f, SignHeight, 0.14f), Center = new(0, SignHeight / 2, 0) });
        foreach (int side in (int[])[-1, 1])
        {
            // Side -1 gives yaw 0 and side 1 gives 180, so the words face outward. At 0.052 they
            // just clear the board's half thickness of 0.045.
            sign.AddWorldLabel(
                    "Deliveries",
                    new(0, SignHeight, side * 0.052f),
                    1.8f,
                    0.44f,
                    Palette.White,
                    90 + side * 90
                )
                .Translated();
        }
    }

    private static void PaintPad(MeshBuilder b)
    {
        const int Stripes = 13;
        // A strip is one border width shorter than the side and leaves that corner to its
        // neighbour. With a side of 4.16, say, thirteen stripes of 0.3 run from -2.08 to 1.82.
        float stripe = (Side - Border) / Stripes;
        float edge = (Side - Border) / 2;
        b.Floor(new(0, Paint, 0), Side - 2 * Border, Side - 2 * Border, Palette.Slate.Lighter(0.15f));
        b.Around(
            4,
            _ =>
                b.Repeat(
                    Stripes,
                    new(stripe, 0, 0),
                    index =>
                        b.Floor(
                            new((stripe - Side) / 2, Paint, edge),
                            stripe,
                            Border,
                            index % 2 == 0 ? Palette.Yellow : Palette.Charcoal
                        )
                )
        );

        // Four arrows point at the middle.
        b.Around(
            4,
            _ =>
                b.Sheet(
                        new(0, Paint + 0.012f, -1.45f),
                        Palette.White,
                        new(-0.45f, -0.25f),
                        new(0, 0.05f),
                        new(0.45f, -0.25f),
                        new(0.45f, 0),
                        new(0, 0.3f),
                        new(-0.45f, 0)
                    )
                    .Turn(90, 0, 0)
        );
    }
}
