/*
 * Puts the farm together in a scene and connects it to the rest of the game. Build adds fence,
 * yard and plots, then the barrier with its price sign and the gate with its sensor, and gives
 * plots, lock and sensor to FarmManager, which also hears of delivered harvests from BoxManager.
 * The scene must already hold ItemsSavingManager and BoxManager, as both are looked up here.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Farm;

/// <summary>The farm: fence, gate, lock, six plots and the manager.</summary>
public static class FarmArea
{
    private const int Price = 1500;
    private const int RequiredLevel = 1;

    /// <summary>The first plot lies straight ahead of the gate, as the tutorial sends the player there.</summary>
    private static readonly Vector3[] PlotCenters =
    [
        SitePlan.Farm.At(15.8f, 7),
        SitePlan.Farm.At(10, 7),
        SitePlan.Farm.At(4.2f, 7),
        SitePlan.Farm.At(15.8f, 13.6f),
        SitePlan.Farm.At(10, 13.6f),
        SitePlan.Farm.At(4.2f, 13.6f),
    ];

    private static readonly Template HarvestBurst = new(
        "Harvest burst",
        () =>
        {
            var burst = new WorldObject("Harvest burst");
            burst.Add(Effects.Confetti(Palette.Lime, Palette.Leaf, Palette.Yellow, Palette.Straw)).PlayOnShow = true;
            return burst;
        }
    );

    public static void Build(Scene scene)
    {
        var farm = scene.Add("Farm");
        FarmFence.Fence.AddTo(farm, Layers.Solid);
        Farmyard.AddTo(farm);
        // The order of PlotCenters gives each plot its index and its place in both lands and
        // farmSpawnPoints, so moving an entry changes all three.
        List<Land> plots = [.. PlotCenters.Select((center, index) => Plot.Build(farm, index, center))];
        scene.Require<ItemsSavingManager>().farmSpawnPoints.AddRange(plots.Select(plot => plot.boxSpawnPoints));

        var manager = farm.Add(
            new FarmManager
            {
                farmProperties = AddLock(farm),
                lands = plots,
                farmDoorTrigger = AddGate(farm),
                playerOusideFarmPosition = farm.AddChild("Outside the farm", SitePlan.FarmGate.Outside(4)),
                farmSound = Music.Farm,
            }
        );
        scene.Require<BoxManager>().HarvestDelivered += manager.OnHarvestDelivered;
        farm.Add(new FieldGrowthStages());
        farm.Add(new HarvestJuice { harvestFxPrefab = HarvestBurst });
    }

    /// <summary>Returns the volume that opens the gate.</summary>
    private static WorldObject AddGate(WorldObject farm)
    {
        var doorway = SitePlan.FarmGate;
        var gate = DoorKit.Gate(farm, doorway, "Farm Gate").OpenOnApproach(doorway);
        // One label for each side: the offset is turned with the yaw, so each text stands 0.08 off
        // the gate's centre on its own side.
        foreach (float yaw in (ReadOnlySpan<float>)[doorway.InwardYaw, doorway.OutwardYaw])
        {
            var face = doorway.Center + Rotations.Yaw(yaw).Rotate(new(0, FarmFence.BoardHeight, -0.08f));
            farm.AddWorldLabel("FARM", face, 2.1f, 0.75f, Palette.Cream, yaw);
        }

        // The lookup relies on OpenOnApproach having put a TriggerDetecter under the gate's
        // parent. Its object starts switched off, so the gate doesn't open on approach until the
        // sensor is activated.
        var sensor = gate.Owner.Parent!.GetInChildren<TriggerDetecter>(includeHidden: true)!.Owner;
        sensor.SetActive(false);
        return sensor;
    }

    private static FarmProperties AddLock(WorldObject farm)
    {
        var doorway = SitePlan.FarmGate;
        var barrier = farm.AddModel("Farm barrier", FarmFence.Barrier, doorway.Outside(0.4f), doorway.InwardYaw);
        barrier.Add(new FarmUnlockCollider());
        // Half the height as centre makes the box stand on the ground, and the extra 0.6 closes
        // 0.3 on either side of the doorway.
        barrier.Add(
            new BoxCollider
            {
                Center = new(0, FarmFence.GuardHeight / 2, 0.1f),
                Size = new(doorway.Width + 0.6f, FarmFence.GuardHeight, 0.5f),
            }
        );
        var sign = LockSign.Build(barrier, "Farm", new(0, 0, -0.42f));
        return new FarmProperties
        {
            farmPrice = Price,
            farmReqLevel = RequiredLevel,
            farmWoodsLockParent = barrier,
            farmLockBtnImg = sign.Plate,
            farmLockPriceText = sign.Price,
        };
    }
}
