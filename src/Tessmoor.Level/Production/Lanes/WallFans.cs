/*
 * Hangs two fan units on the hall's wall, each a fixed housing with two sets of blades as
 * children, and adds a controller that turns both sets. The blades are a mesh apart so that they
 * can spin while the housing stands still. Both meshes are built once and shared.
 */
using Tessmoor.Game.Production;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Lanes;

/// <summary>The twin ventilators on the hall's wall, above the heads of the lanes.</summary>
internal static class WallFans
{
    /// <summary>
    /// Housing and blades both take half of this, which keeps each hub in the middle of its ring.
    /// </summary>
    private const float Spacing = 1.3f;

    private static readonly Mesh Housing = Mesh.Build(b =>
    {
        b.Box(new(0, 0, 0.06f), new(2.8f, 1.45f, 0.2f), Palette.Steel, 0.05f);
        b.MirrorX(() =>
        {
            // The housing's face is at z = 0.06 - 0.1 = -0.04, so the disc lies just in front of
            // it.
            b.Disc(new(Spacing / 2, 0, -0.05f), 0.58f, Palette.Charcoal, 14);
            b.Torus(new(Spacing / 2, 0, -0.08f), 0.59f, 0.05f, Palette.Navy).AlongZ();
        });
    });

    private static readonly Mesh Blades = Mesh.Build(b =>
    {
        b.Cylinder(default, 0.11f, 0.12f, Palette.Yellow, 8).AlongZ();
        // Each blade spans 0.08 to 0.52 from the axis: its root is hidden in the hub and its tip
        // clears the ring.
        b.Around(
            4,
            _ => b.Block(new(0, 0.3f, 0), new(0.2f, 0.44f, 0.02f), Palette.White).Taper(1.6f, 1).Turn(0, 22, 0),
            Vector3.UnitZ
        );
    });

    public static void Build(WorldObject parent)
    {
        foreach (var north in (float[])[9, 27])
        {
            var place = SitePlan.Hall.At(SitePlan.WallThickness, north) with { Y = 3 };
            var fan = parent.AddModel("Wall fan", Housing, place, SitePlan.West, castsShadow: false);
            var left = fan.AddModel("Blades", Blades, new Vector3(-Spacing / 2, 0, -0.13f), castsShadow: false);
            var right = fan.AddModel("Blades", Blades, new Vector3(Spacing / 2, 0, -0.13f), castsShadow: false);
            fan.Add(
                new FanRotationController
                {
                    fan1Transform = left,
                    fan2Transform = right,
                    rotationAxis = Vector3.UnitZ,
                    rotationSpeed = 140,
                }
            );
        }
    }
}
