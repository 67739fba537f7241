/*
 * Builds the thief as a spawnable template, with a portrait of him running and a private template
 * for the money. Build assembles his body, agent, sounds and effects, and hands the effects and
 * the loot template to the Theifcontroller. Motions come last, because the number of stagger clips
 * is read from that controller. Sack and Notes are declared below the templates, so neither build
 * method may run before the class has finished initialising.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The thief, and the money he drops.</summary>
public static class Thief
{
    public static readonly Sprite Portrait = WorkerKinds.Portrait(Outfits.Thief(), Motions.Run.At(0.2f));
    public static readonly Template Template = new("Thief", Build);

    private static readonly Template Loot = new("Stolen money", BuildLoot);

    /// <summary>
    /// Lathe points are radius and height, from the base up; the last drops back to 0.53 to hollow
    /// the mouth. At height 0.2 the cloth is about 0.249 from the axis, so the gold discs at 0.25
    /// sit half sunk in it.
    /// </summary>
    private static readonly Mesh Sack = Mesh.Build(b =>
    {
        b.Lathe(
            default,
            Palette.Sand,
            10,
            new(0, 0),
            new(0.18f, 0.02f),
            new(0.26f, 0.16f),
            new(0.21f, 0.34f),
            new(0.07f, 0.46f),
            new(0.14f, 0.57f),
            new(0, 0.53f)
        );
        b.Torus(new(0, 0.46f, 0), 0.08f, 0.022f, Palette.DarkWood, sides: 8);
        b.MirrorZ(() => b.Cylinder(new(0, 0.2f, 0.25f), 0.09f, 0.02f, Palette.Gold, 10).AlongZ().Shiny());
    });

    private static readonly Mesh Notes = Mesh.Build(b =>
        b.Around(
            3,
            bundle =>
            {
                // The index makes the bundles uneven: 0.07 tall for bundle 0, 0.13 for bundle 2.
                // The cream band is 0.01 larger in height and depth, so it shows on the outside.
                b.Box(new(0, 0.04f, 0.42f), new(0.28f, 0.07f + bundle * 0.03f, 0.14f), Palette.Green);
                b.Block(new(0, 0.04f, 0.42f), new(0.06f, 0.08f + bundle * 0.03f, 0.15f), Palette.Cream);
            }
        )
    );

    private static WorldObject Build()
    {
        // Doors open for him as for any visitor.
        var thief = new WorldObject("Thief") { Tag = Tags.Employee };
        var figure = new Figure(thief, Outfits.Thief());
        // Fixed to the trunk, so the sack follows the twist that Stagger adds there.
        figure.Trunk.AddModel("Sack", Sack, new(0, 0.05f, -0.34f));
        thief.Add(
            new CapsuleCollider
            {
                Center = new(0, 0.95f, 0),
                Radius = 0.45f,
                Height = 1.9f,
            }
        );
        thief.Add(new Agent { StoppingDistance = 0.2f });
        thief.Add(new Outline { Enabled = false, Color = Palette.Red });
        thief.Add(new SoundSource());
        var controller = thief.Add(
            new Theifcontroller
            {
                Name = "Thief",
                speed = 2,
                moneyTemplate = Loot,
                starsVFX = AddEffect(thief, "Stars", 1.9f, Effects.Sparkle(Palette.Yellow)),
                soulVFX = AddEffect(thief, "Soul", 0.3f, Effects.Puff(Palette.White)),
                hitSound = Sounds.Thump,
                deadSound = Sounds.Tumble,
            }
        );
        controller.starsVFX.ShapeScale = new Vector3(0.5f);
        figure.Animate([
            Motions.Walk with
            {
                Seconds = 0.58f,
            },
            Motions.Run with
            {
                Name = Theifcontroller.RunningState,
            },
            Motions.Fall with
            {
                Name = Theifcontroller.DeathState,
            },
            .. Enumerable.Range(0, controller.hitAnimationCount).Select(Stagger),
        ]);
        return thief;
    }

    // Each blow spins him a different way.
    private static Motion Stagger(int index)
    {
        // The sign alternates and the size grows by 7 degrees: -15, 22, -29 and 36 for indexes 0
        // to 3.
        var twist = (index % 2 * 2 - 1) * (15 + index * 7);
        return Motions.Hit with
        {
            Name = $"hit{index}",
            Seconds = 1.3f,
            At = moment =>
            {
                var pose = Motions.Hit.At(moment);
                // Rises from 0 to 1 at half time and falls back to 0, so the twist blends in and
                // out of the base pose. The motion hit1 peaks at 22 about Y and 5.5 about Z.
                var sway = MathF.Sin(moment * MathF.PI);
                return pose with { Trunk = pose.Trunk + new Vector3(0, twist * sway, twist * sway / 4) };
            },
        };
    }

    private static ParticleEffect AddEffect(WorldObject thief, string name, float height, ParticleEffect effect)
    {
        var holder = thief.AddChild(name, new(0, height, 0));
        holder.SetActive(false);
        return holder.Add(effect);
    }

    private static WorldObject BuildLoot()
    {
        var loot = new WorldObject("Stolen money") { Layer = Layers.IgnoreRays };
        loot.Add(new SphereCollider { Radius = 0.7f, IsTrigger = true });
        loot.Add(new StolenMoney());
        foreach (var (name, mesh) in new[] { ("Sack", Sack), ("Notes", Notes) })
            loot.AddModel(name, mesh).Add(new Outline { Enabled = false });
        // Sets the whole local rotation, so one given to the loot on spawning is overwritten. A
        // turn of 0.25 means 90 degrees.
        loot.Add(new Animator()).Loop("Turn", 3, turn => loot.LocalRotation = Rotations.Yaw(turn * 360));
        return loot;
    }
}
