/*
 * Shows the mesh builder's shapes in the studio and the particle effects in a small yard. Shapes
 * returns recipes, which are turned into meshes as the studio goes through them, and one recipe
 * borrows another by its place in the list. The effects need a running scene, so ShowEffects opens
 * one, lets time pass, starts them together and takes a single picture. Both halves use the same
 * crate.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The shapes and effects that everything else is made of.</summary>
public sealed class ToolkitTour : ITour
{
    /// <summary>
    /// Centred 0.4 up with a side of 0.8, so it stands on height 0 and its top is at 0.8.
    /// </summary>
    private static readonly Mesh Crate = Mesh.Build(b => b.Box(new(0, 0.4f, 0), new(0.8f), Palette.Cardboard));

    public IEnumerable<Stop> Stops =>
        [
            new("toolkit-shapes", photo => photo.Studio("", Shapes().Select(Mesh.Build))),
            new("toolkit-effects", ShowEffects),
        ];

    /// <summary>
    /// Calling this only makes the list and builds no mesh, which lets a recipe inside it call it
    /// again without endless recursion.
    /// </summary>
    private static Action<MeshBuilder>[] Shapes() =>
        [
            b => b.Box(default, new(1, 0.8f, 0.8f), Palette.Red),
            b => b.Box(default, new(0.9f), Palette.Orange, bevel: 0.15f).Taper(0.5f, 0.7f),
            b => b.Cylinder(default, 0.45f, 0.9f, Palette.Steel, bevel: 0.05f).Shiny(),
            b => b.Cone(default, 0.5f, 0, 1, Palette.Yellow).FadeTo(Palette.Red),
            b => b.Sphere(default, 0.5f, Palette.Green).Shiny(),
            b => b.Sphere(default, 0.5f, Palette.Slate, sides: 7).Faceted(),
            b => b.Dome(default, 0.5f, Palette.Lamplight).Glow(),
            b => b.Capsule(default, new(0.5f, 0.5f, 0), 0.25f, Palette.Pink, endRadius: 0.15f),
            b =>
                b.Lathe(
                    default,
                    Palette.Blue,
                    new(0, 0),
                    new(0.3f, 0),
                    new(0.5f, 0.5f),
                    new(0.44f, 0.5f),
                    new(0, 0.1f)
                ),
            b => b.Extrude(default, 0.2f, Palette.Gold, Profiles.Star(5, 0.55f, 0.25f)),
            b => b.Torus(default, 0.4f, 0.12f, Palette.Purple).AlongZ(),
            b => b.Tube(0.08f, Palette.Copper, default, new(0, 0.6f, 0), new(0.2f, 0.8f, 0), new(0.8f, 0.8f, 0)),
            b => b.Around(6, _ => b.Leaf(default, new(0, 0.5f, 0.55f), 0.3f, Palette.Leaf, arch: 0.15f)),
            b => b.MirrorX(() => b.Beam(new(0.4f, 0, 0), new(0, 0.9f, 0), 0.3f, 0.08f, Palette.Wood)),
            b =>
            {
                // The red sphere sits inside the glass, so the picture shows whether the box can
                // be seen through.
                b.Box(default, new(0.9f), Palette.Glass);
                b.Sphere(default, 0.25f, Palette.Red);
            },
            b =>
            {
                b.Add(Crate);
                // Index 9 is the gold star, so adding or moving a recipe above it changes the
                // picture shown; the crate's own index would recurse without end. At -0.405 the
                // picture lies just in front of the crate's face at -0.4, which keeps the two
                // surfaces from flickering into each other.
                b.Picture(new(0, 0.4f, -0.405f), 0.6f, 0.6f, ModelPicture.Of(Mesh.Build(Shapes()[9])).Texture);
            },
        ];

    private static void ShowEffects(Photographer photo)
    {
        photo.Open(scene =>
        {
            var yard = scene.Add("Yard");
            yard.AddModel("Ground", Mesh.Build(b => b.Floor(default, 2000, 2000, Palette.Grass)), castsShadow: false);
            // The outlined and ghost crates stand at Z -2, nearer the camera than the row of
            // effects.
            yard.AddModel("Outlined", Crate, new(-2, 0, -2)).Add(new Outline());
            yard.AddModel("Ghost", Crate, new(2, 0, -2)).Require<MeshRenderer>().Material = Material.Ghost(Palette.Red);
            yard.AddChild("Light", new(0, 1, -2))
                .Add(
                    new PointLight
                    {
                        Color = Palette.Pink,
                        Intensity = 4,
                        Range = 3,
                    }
                );
            ParticleEffect[] effects =
            [
                Effects.Puff(),
                Effects.Sparkle(),
                Effects.Confetti(),
                Effects.Smoke(),
                Effects.Steam(),
                Effects.Spray(new(1, 2, 0)),
            ];
            // Spaces the stands 2 apart around the middle: index 0 is at -5 and index 5 at 5. The
            // -5 suits six effects and must change with their number. Each effect starts at height
            // 1, just above the crate's top.
            foreach (var (i, effect) in effects.Index())
                yard.AddModel("Stand", Crate, new(i * 2 - 5, 0, 0)).AddChild("Effect", Vector3.UnitY).Add(effect);
        });
        photo.Wait(2f);
        // Plays them all at one moment, so that a short burst is caught 0.4 after its start and
        // has not died away during the longer wait before.
        World.FindAll<ParticleEffect>().ForEach(effect => effect.Play());
        photo.Wait(0.4f);
        photo.TakeFrom("", new(0, 1.7f, -7), new(0, 1.7f, 0));
    }
}
