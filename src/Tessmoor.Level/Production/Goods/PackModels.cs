/*
 * Models goods as they look after processing, from sliced crop to sealed pack. Each pack shape
 * draws its body into the builder and returns where its label belongs, and Badge then places the
 * crop's picture there, front and back. Fronts face -Z. Nothing is cached here, so every call
 * builds a new mesh; Product.Pack keeps its own.
 */
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Production.Goods;

/// <summary>What a product is sold in.</summary>
public enum Packaging
{
    SaladPouch,
    Bottle,
    PowderBag,
    Tub,
    Jar,
    ChipsBag,
    PulpCan,
    CoffeeBag,
}

/// <summary>The goods at every stage after the raw one. Each stands on its origin and fits a 20 cm square.</summary>
internal static class PackModels
{
    public static readonly Color GreenBean = Color.Hex(0xA3B36B);

    public static Mesh Of(Packaging packaging, Crop crop) =>
        Mesh.Build(b =>
        {
            // The chosen arm draws the body as well as returning its face. PulpCan has no arm of
            // its own and takes the last one, as would any packaging added without one.
            var face = packaging switch
            {
                Packaging.SaladPouch => Bag(b, Palette.White, Palette.Green, crop.Flesh),
                Packaging.ChipsBag => Bag(b, Palette.Yellow, crop.Skin, Palette.Red),
                Packaging.CoffeeBag => Bag(b, Palette.DarkWood, Palette.Gold, Palette.Gold),
                Packaging.PowderBag => Sack(b, crop.Flesh),
                Packaging.Bottle => Bottle(b, crop.Flesh, crop.Skin),
                Packaging.Tub => Tub(b, crop.Skin),
                Packaging.Jar => Jar(b, Color.Lerp(crop.Flesh, Palette.Lime, 0.25f)),
                _ => Can(b, 0.085f, 0.14f, Palette.Purple),
            };
            Badge(b, face, crop);
        });

    /// <summary>
    /// The can is an argument of Badge, so it is drawn before its label.
    /// </summary>
    public static Mesh JuiceCan(Crop crop) => Mesh.Build(b => Badge(b, Can(b, 0.065f, 0.21f, crop.Skin), crop));

    /// <summary>Three slices, fanned out.</summary>
    public static Mesh Slices(Crop crop) =>
        Mesh.Build(b =>
            b.Repeat(
                3,
                new(0.045f, 0, 0),
                _ =>
                {
                    // Starting at -0.045 and stepping by 0.045 centres the three slices on the
                    // origin.
                    using (b.At(new(-0.045f, 0.058f, 0), new(50, -90, 0)))
                    {
                        b.Cylinder(default, 0.085f, 0.018f, crop.Skin, 8).AlongZ();
                        // The rind's face is at -0.009; flesh and star lie 3 mm apart in front of
                        // it, on this side only.
                        b.Disc(new(0, 0, -0.012f), 0.07f, crop.Flesh, 8);
                        b.Sheet(new(0, 0, -0.015f), crop.Flesh.Lighter(0.45f), Profiles.Star(3, 0.05f, 0.018f));
                    }
                }
            )
        );

    /// <summary>A scoop of beans in a shallow dish.</summary>
    public static Mesh Beans(Color bean) =>
        Mesh.Build(b =>
        {
            b.Cone(new(0, 0.02f, 0), 0.075f, 0.1f, 0.04f, Palette.Cream, 8);
            // A dark mound fills the gaps between the beans. It starts at height 0.035, just under
            // the dish's rim at 0.04.
            b.Cone(new(0, 0.06f, 0), 0.088f, 0.02f, 0.05f, bean.Darker(0.25f), 8);
            Bean(new(0, 0.1f, 0), tilt: 0);
            b.Around(5, _ => Bean(new(0.055f, 0.068f, 0), tilt: -35));

            // Squashed while still upright, so that the flattening becomes the bean's height once
            // it is laid along Z. Scaling afterwards would shorten its length of 0.08 instead.
            void Bean(Vector3 at, float tilt) =>
                b.Lathe(at, bean, 5, [new(0, -0.04f), new(0.026f, -0.018f), new(0.026f, 0.018f), new(0, 0.04f)])
                    .Scale(1, 1, 0.7f)
                    .AlongZ()
                    .Turn(0, 20, tilt)
                    .Shiny();
        });

    // Each shape returns the middle of its front, where the label goes, and the label's width.

    /// <summary>A pillow bag, crimped at the top.</summary>
    public static (Vector3 At, float Width) Bag(MeshBuilder b, Color film, Color foot, Color crimp)
    {
        // Tapers out to 0.15 * 1.08 = 0.162 by 0.05 * 1.5 = 0.075, which is the body's footprint,
        // so the two meet without a step at height 0.044.
        b.Block(new(0, 0.022f, 0), new(0.15f, 0.044f, 0.05f), foot).Taper(1.08f, 1.5f);
        b.Block(new(0, 0.1f, 0), new(0.162f, 0.112f, 0.075f), film).Shiny(0.6f);
        b.Block(new(0, 0.18f, 0), new(0.162f, 0.048f, 0.075f), film).Taper(1.04f, 0.12f).Shiny(0.6f);
        b.Block(new(0, 0.216f, 0), new(0.17f, 0.026f, 0.012f), crimp);
        return (new(0, 0.1f, -0.038f), 0.11f);
    }

    /// <summary>
    /// The wrap covers 10 to 88 percent of the height over a slightly narrower silver cylinder, so
    /// bare metal shows at both ends.
    /// </summary>
    public static (Vector3 At, float Width) Can(MeshBuilder b, float radius, float height, Color wrap)
    {
        b.Cylinder(new(0, height / 2, 0), radius * 0.94f, height, Palette.Silver, 8).Shiny();
        b.Lathe(default, wrap, 8, [new(radius, height * 0.1f), new(radius, height * 0.88f)]).Shiny(0.5f);
        // The smaller limit wins: the slim juice can is held by its radius (0.065 * 1.45 = 0.094),
        // the squat pulp can by its height (0.14 * 0.7 = 0.098).
        return (new(0, height / 2, -radius), MathF.Min(radius * 1.45f, height * 0.7f));
    }

    public static (Vector3 At, float Width) Jar(MeshBuilder b, Color contents)
    {
        b.Lathe(default, contents, 8, [new(0.062f, 0), new(0.076f, 0.02f), new(0.076f, 0.14f), new(0.056f, 0.17f)])
            .Shiny();
        // The lid begins at 0.169, just below the glass's open top at 0.17.
        b.Cylinder(new(0, 0.184f, 0), 0.064f, 0.03f, Palette.Gold, 8).Shiny();
        return (new(0, 0.08f, -0.076f), 0.095f);
    }

    public static (Vector3 At, float Width) Bottle(MeshBuilder b, Color contents, Color cap)
    {
        b.Lathe(
                default,
                contents,
                8,
                [new(0.046f, 0), new(0.055f, 0.015f), new(0.055f, 0.15f), new(0.022f, 0.21f), new(0.022f, 0.23f)]
            )
            .Shiny();
        b.Cylinder(new(0, 0.24f, 0), 0.027f, 0.028f, cap, 6);
        // A label 0.08 high around 0.085 spans 0.045 to 0.125, within the straight wall between
        // 0.015 and 0.15.
        return (new(0, 0.085f, -0.055f), 0.08f);
    }

    /// <summary>A paper bag with its top folded over.</summary>
    private static (Vector3 At, float Width) Sack(MeshBuilder b, Color band)
    {
        b.Block(new(0, 0.07f, 0), new(0.14f, 0.14f, 0.1f), Palette.Cream);
        b.Block(new(0, 0.012f, 0), new(0.146f, 0.024f, 0.106f), band);
        b.Block(new(0, 0.165f, 0), new(0.14f, 0.05f, 0.1f), Palette.Cream).Taper(1, 0.15f);
        b.Block(new(0, 0.2f, 0), new(0.146f, 0.03f, 0.026f), band);
        // The label spans 0.032 to 0.132, clear of the lower band and of the slope that begins at
        // 0.14.
        return (new(0, 0.082f, -0.05f), 0.1f);
    }

    private static (Vector3 At, float Width) Tub(MeshBuilder b, Color lid)
    {
        b.Cone(new(0, 0.06f, 0), 0.07f, 0.084f, 0.12f, Palette.Coral, 8);
        b.Cylinder(new(0, 0.13f, 0), 0.092f, 0.026f, lid.Darker(0.25f), 8);
        // The wall leans outwards, from radius 0.077 at the label's middle to about 0.083 at its
        // top, so the upright label needs this extra depth to stay in front.
        return (new(0, 0.06f, -0.082f), 0.095f);
    }

    private static void Badge(MeshBuilder b, (Vector3 At, float Width) face, Crop crop)
    {
        var picture = LabelArt.Badge(crop);
        // The half turn repeats the label on the back, which suits only shapes as deep behind the
        // origin as before it. The 4 mm offset below lifts the picture off the surface.
        foreach (var yaw in (float[])[0, 180])
        {
            using (b.At(default, new(0, yaw, 0)))
                b.Picture(face.At - new Vector3(0, 0, 0.004f), face.Width, face.Width, picture);
        }
    }
}
