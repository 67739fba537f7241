/*
 * Populates a scene with the pond and the gate and delegates the rest to LitterCorner and
 * RideStand. Each private helper receives an object already placed from SitePlan and hangs models,
 * colliders and components on it, so all offsets inside are local. RideStand's array is passed
 * straight through to the caller.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Props;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>What stands about the site for the player alone: rides, litter, the garden pond and the shut gate.</summary>
public static class PlayerGrounds
{
    /// <summary>Builds it all and returns the rental hover-boards.</summary>
    public static WorldObject[] Build(Scene scene)
    {
        LitterCorner.Build(scene);
        AddPond(scene.Add("Pond", SitePlan.Garden.Center));
        AddGate(scene.Add("Orchard gate", SitePlan.OrchardGate.Center));
        return RideStand.Build(scene);
    }

    private static void AddPond(WorldObject pond)
    {
        pond.AddModel("Basin", GardenModels.Basin);

        // Only its straight middle stands above the ground, where it makes a round wall.
        const float radius = GardenModels.PondRadius + 0.25f;
        pond.Layer = Layers.IgnoreRays;
        // Centred at y 1 with 2 m between its round caps, the capsule has its straight part from y
        // 0 to 2, whatever the radius is; that is why Height must grow with twice the radius.
        pond.Add(
            new CapsuleCollider
            {
                Center = Vector3.UnitY,
                Radius = radius,
                Height = 2 * radius + 2,
            }
        );

        var water = pond.AddModel("Water", GardenModels.Water, castsShadow: false);
        water.Require<MeshRenderer>().Material = GardenModels.Ripples;
        water.Add(new WaterSpeedController { mainTexSpeed = 0.2f });

        var sprinkler = pond.AddModel(
            "Sprinkler",
            GardenModels.Sprinkler,
            Vector3.UnitY * GardenModels.FountainHeight,
            castsShadow: false
        );
        sprinkler.Add(new Rotate());
        for (var arm = 0; arm < 3; arm++)
        {
            // The same yaw (0, 120 or 240 degrees) turns both the nozzle's offset and its spray,
            // so each jet points outwards along its own arm.
            var turn = Rotations.Yaw(arm * 120);
            var jet = sprinkler.AddChild("Jet", turn.Rotate(new(0, 0.14f, 0.42f)));
            jet.LocalScale = new Vector3(2);
            jet.Add(Effects.Spray(turn.Rotate(new(0, 1.6f, 0.8f)), life: 1.1f, color: Palette.Sky.Lighter(0.5f)));
        }
    }

    private static void AddGate(WorldObject gate)
    {
        gate.LocalEulerAngles = new Vector3(0, SitePlan.OrchardGate.OutwardYaw, 0);
        gate.Add(new MeshRenderer(GardenModels.Gate));
        // Half of 2.8 is 1.4, so the box rests on the ground.
        gate.Add(new BoxCollider { Center = new(0, 1.4f, 0), Size = new(5.3f, 2.8f, 0.7f) });
        gate.Add(new UpcomingCollider());
        gate.AddWorldLabel("OLD ORCHARD", new(0, 1.5f, -0.105f), 2.1f, 0.36f, Palette.Navy).Translated();
    }
}
