/*
 * Builds the head mesh of an outfit as one stack of simple shapes: skull and ears, then face, hair
 * and hat. Build sets a frame at the middle of the skull, and the helpers add to it in coordinates
 * relative to that point. Flat features go through OnFace, which gives them a frame on the skin
 * where -Z points outwards, so a more negative Z lies further in front. Features, hair and hat
 * affect one another: a mask changes the eyes and mouth, a beard pushes the mouth out, and a hat
 * changes the hair beneath it.
 */
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>A head with its face, hair and hat, standing on the neck joint and looking along +Z.</summary>
internal static class HeadModel
{
    /// <summary>
    /// The skull's radius, from which OnFace and the hair take their distance; the hats have radii
    /// of their own that must stay larger.
    /// </summary>
    private const float Radius = 0.205f;

    private static readonly Color Ink = Color.Hex(0x2B2330);

    public static Mesh Build(Outfit outfit) =>
        Mesh.Build(b =>
        {
            // Lifts the skull so that its lowest point is 5 mm below the neck joint, where the
            // trunk's neck covers the join. The frame lasts to the end of the lambda, so the
            // helpers rely on it.
            using var centred = b.At(new(0, 0.2f, 0.01f));
            b.Sphere(default, Radius, outfit.Skin, sides: 14).Glow(0.3f);
            b.MirrorX(() => b.Ellipsoid(new(0.2f, -0.02f, 0), new(0.026f, 0.045f, 0.035f), outfit.Skin, sides: 5));
            AddFace(b, outfit);
            AddHair(b, outfit);
            AddHat(b, outfit);
        });

    /// <summary>Puts flat shapes on the face, so many degrees to the side and up.</summary>
    private static void OnFace(MeshBuilder b, float side, float up, Action add)
    {
        // Turns about the middle of the skull. Up is negated so that positive values rise: the
        // brows use 21, the mouth -28.
        using var turned = b.At(default, new(-up, side, 0));
        // Steps out to the skin and turns half round, because flat shapes face -Z. A shape at Z
        // -0.004 thus floats 4 mm in front of the skin.
        using var onSkin = b.At(new(0, 0, Radius), new(0, 180, 0));
        add();
    }

    private static void AddFace(MeshBuilder b, Outfit outfit)
    {
        bool isMasked = outfit.Has(Features.Mask);
        b.Ellipsoid(
            new(0, -0.035f, Radius),
            new(0.032f, 0.026f, 0.028f),
            Color.Lerp(outfit.Skin, Palette.Coral, 0.25f)
        );
        // A dark band right round the head at eye height, just outside the skull.
        if (isMasked)
            b.Lathe(default, Ink, 14, new(0.21f, -0.02f), new(0.212f, 0.02f), new(0.2f, 0.068f));
        b.MirrorX(() =>
        {
            OnFace(b, 21, 5, () => AddEye(b, outfit));
            if (!isMasked)
                OnFace(
                    b,
                    21,
                    21,
                    () => b.Block(default, new(0.062f, 0.015f, 0.012f), outfit.HairColor.Darker(0.2f)).Turn(0, 0, 8)
                );
            OnFace(
                b,
                38,
                -15,
                () => b.Disc(new(0, 0, -0.001f), 0.026f, Color.Lerp(outfit.Skin, Palette.Coral, 0.35f), 8).Glow(0.3f)
            );
        });

        if (outfit.Has(Features.Beard))
            b.Ellipsoid(new(0, -0.125f, 0.065f), new(0.165f, 0.11f, 0.135f), outfit.HairColor, sides: 10);
        if (outfit.Has(Features.Moustache))
            b.MirrorX(() =>
                b.Ellipsoid(new(0.034f, -0.066f, 0.192f), new(0.042f, 0.017f, 0.018f), outfit.HairColor)
                    .Turn(0, 15, -14)
            );

        // The beard swells almost 2 cm beyond the skin at the mouth, so the mouth must move out by
        // 21 mm or it would be buried.
        float jut = outfit.Has(Features.Beard) ? -0.021f : -0.003f;
        // A closed crescent: the corners are at 0.014, and the middle runs from -0.018 up to
        // 0.006. Behind a mask it is turned by 195 degrees, which makes a slanted frown of it.
        Vector2[] smile =
        [
            new(-0.046f, 0.014f),
            new(-0.028f, -0.01f),
            new(0, -0.018f),
            new(0.028f, -0.01f),
            new(0.046f, 0.014f),
            new(0, 0.006f),
        ];
        OnFace(
            b,
            0,
            -28,
            () => b.Sheet(new(0, 0, jut), Palette.Wine.Darker(0.25f), smile).Turn(0, 0, isMasked ? 195 : 0)
        );
    }

    private static void AddEye(MeshBuilder b, Outfit outfit)
    {
        // Dark lenses replace the whole eye, so they win over both ordinary glasses and the mask's
        // white discs.
        if (outfit.Has(Features.Sunglasses))
        {
            b.Box(new(0, 0, -0.006f), new(0.115f, 0.072f, 0.02f), Ink).Taper(1.25f, 1).Shiny();
            return;
        }
        // The pupil has the same ink as the mask and would vanish on it without this white disc.
        if (outfit.Has(Features.Mask))
            b.Disc(new(0, 0, -0.009f), 0.034f, Palette.White, 8).Glow(0.4f);
        // With a mask the pupil must clear the white disc at -0.009, hence -0.012. The glint is a
        // further 2 mm out.
        float jut = outfit.Has(Features.Mask) ? -0.012f : -0.004f;
        b.Disc(new(0, 0, jut), 0.022f, Ink, 10).Scale(1, outfit.Has(Features.Mask) ? 0.9f : 1.45f, 1);
        b.Disc(new(0, 0.012f, jut - 0.002f), 0.008f, Color.White).Glow();
        if (!outfit.Has(Features.Glasses))
            return;
        b.Torus(new(0, 0, -0.012f), 0.054f, 0.007f, Palette.Charcoal, sides: 10).AlongZ();
        // Half of the bridge. The half turn in OnFace makes +X point towards the nose, where the
        // mirrored half meets this one.
        b.Block(new(0.066f, 0.008f, -0.01f), new(0.03f, 0.01f, 0.01f), Palette.Charcoal);
    }

    private static void AddHair(MeshBuilder b, Outfit outfit)
    {
        var color = outfit.HairColor;
        bool isBareheaded = outfit.Hat == Hat.None;
        // Only a fringe round the back and sides, open at the front. Returning here skips the cap
        // of hair; Build still adds the hat.
        if (outfit.Hair == Hair.Bald)
        {
            b.Torus(new(0, 0.015f, -0.01f), 0.18f, 0.042f, color, degrees: 190, sides: 12).Turn(0, 185, 0);
            return;
        }

        // Tipped back to free the forehead. Its radius of 0.222 equals that of the cap, so under a
        // hat it tips further and shows at the back instead of through the front.
        b.Dome(new(0, 0.005f, -0.008f), Radius + 0.017f, color, sides: 14).Turn(isBareheaded ? -34 : -60, 0, 0);
        if (isBareheaded && outfit.Hair != Hair.Curly)
            b.Ellipsoid(new(0.035f, 0.15f, 0.105f), new(0.14f, 0.062f, 0.085f), color, sides: 8).Turn(28, 0, -14);
        // Order matters: a bun on a bare head is matched first, and under a hat it falls through
        // to the ponytail, as it would stick out of the crown. Curly hair under a hat matches
        // nothing and keeps just the plain cap of hair.
        switch (outfit.Hair)
        {
            case Hair.Long:
                b.Ellipsoid(new(0, -0.07f, -0.075f), new(0.235f, 0.23f, 0.165f), color, sides: 10).Taper(0.85f, 1);
                break;
            case Hair.Bun when isBareheaded:
                b.Sphere(new(0, 0.22f, -0.11f), 0.09f, color);
                break;
            case Hair.Ponytail or Hair.Bun:
                b.Capsule(new(0, 0.02f, -0.25f), new(0, -0.2f, -0.28f), 0.065f, color, endRadius: 0.028f);
                break;
            case Hair.Curly when isBareheaded:
                using (b.At(default, new(-26, 0, 0)))
                {
                    // Seven curls in a ring, with a larger one filling the top, all tipped back
                    // with the hairline.
                    b.Around(7, _ => b.Sphere(new(0, 0.105f, 0.16f), 0.085f, color, sides: 6));
                    b.Sphere(new(0, 0.17f, 0), 0.13f, color, sides: 8);
                }
                break;
        }
    }

    private static void AddHat(MeshBuilder b, Outfit outfit)
    {
        var color = outfit.HatColor;
        // Hats share this frame: 0.07 above the skull's middle and tipped back 13 degrees. No hat
        // matches no case and adds nothing.
        using var tilted = b.At(new(0, 0.07f, -0.008f), new(-13, 0, 0));
        switch (outfit.Hat)
        {
            case Hat.Cap:
                b.Dome(default, 0.222f, color, sides: 14).Scale(1, 0.8f, 1);
                // A disc pushed forward; its rear part hides inside the crown, and the front shows
                // as a peak reaching 0.34.
                b.Cylinder(new(0, 0.012f, 0.19f), 0.15f, 0.018f, color.Darker(0.15f), sides: 10).Turn(10, 0, 0);
                break;
            case Hat.HardHat:
                b.Dome(default, 0.226f, color, sides: 14).Scale(1, 0.88f, 1).Shiny();
                b.Cylinder(new(0, 0.005f, 0.03f), 0.25f, 0.02f, color, sides: 14).Scale(1, 1, 1.1f);
                // A third dome squeezed to about 0.05 either side of the middle. It rises to 0.224
                // against the shell's 0.199, so it stands out as a ridge.
                b.Dome(default, 0.236f, color.Darker(0.08f), sides: 8).Scale(0.22f, 0.95f, 1.05f);
                break;
            case Hat.Straw:
                // One profile forms the underside, the brim out to 0.37 and the crown. The straw
                // keeps its own colour; the outfit's hat colour goes to the ribbon.
                b.Lathe(
                    default,
                    Palette.Straw,
                    14,
                    new(0, 0.02f),
                    new(0.37f, -0.01f),
                    new(0.22f, 0.045f),
                    new(0.18f, 0.18f),
                    new(0, 0.2f)
                );
                b.Lathe(default, color, 14, new(0.228f, 0.04f), new(0.212f, 0.09f));
                break;
            case Hat.Beanie:
                b.Dome(default, 0.218f, color, sides: 14).Scale(1, 0.95f, 1);
                b.Cylinder(new(0, 0.025f, 0), 0.228f, 0.07f, color.Lighter(0.15f), sides: 14);
                b.Sphere(new(0, 0.225f, 0), 0.045f, color.Lighter(0.3f), sides: 6);
                break;
            case Hat.Peaked:
                // The profile widens from 0.215 to 0.26 before closing at the top, which gives the
                // overhanging crown.
                b.Lathe(default, color, 14, new(0.215f, 0), new(0.215f, 0.07f), new(0.26f, 0.14f), new(0, 0.18f));
                b.Cylinder(new(0, 0.008f, 0.14f), 0.165f, 0.018f, Palette.Rubber, sides: 10).Turn(16, 0, 0).Shiny();
                b.Disc(new(0, 0.085f, 0.232f), 0.034f, Palette.Gold).Turn(20, 180, 0).Glow(0.4f);
                break;
        }
    }
}
