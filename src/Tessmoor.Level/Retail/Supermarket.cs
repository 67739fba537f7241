/*
 * Assembles the supermarket under one root: fittings, trigger area, loudspeaker, door, barricades,
 * tills and shopper entrances. The helpers build the scene objects and return the references that
 * Build stores in a single ShopManager, which is then added to the root. The shop starts locked,
 * with its door sensor off and two barricades in place. Price and level limits are set here and
 * passed on to the lock and the tills.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Retail;
using Tessmoor.Level.Player;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>Fits the supermarket out and gives it its manager.</summary>
public static class Supermarket
{
    private const int Price = 4000;
    private const int Level = 10;
    private const int SecondTillPrice = 2500;
    private const int SecondTillLevel = 14;
    private const float SecondsBetweenShoppers = 25;

    public static void Build(Scene scene)
    {
        var root = scene.Add("Supermarket");
        ShopFittings.Build(root);
        root.AddVolume("Keep clear", ShopPlan.Checkouts, 2);

        // The tag and the TriggerArea belong together on this volume: the tag marks the object as
        // an area trigger, and the component says which area it is and what it relates to.
        var area = root.AddVolume("Shop area", ShopPlan.Area, 4);
        area.Tag = Tags.AreaTrigger;
        area.Add(
            new TriggerArea
            {
                triggerAreaType = TriggerArea.AreaType.SuperStore,
                relatedTo = ObjectRelavance.SuperStore,
            }
        );

        // Hangs at height 3 over the shop's centre and carries two separate sources, so looping
        // music (range 18) and till sounds (range 30) can play without sharing a clip.
        var loudspeaker = root.AddChild("Loudspeaker", SitePlan.Shop.Center with { Y = 3 });
        root.Add(
            new ShopManager
            {
                catalog = Cartons.Catalog,
                shopProperties = AddBarricades(root),
                shopDoorTrigger = AddDoor(root),
                shopSound = Music.Shop,
                marketMusicAudioSource =
                [
                    loudspeaker.Add(
                        new SoundSource
                        {
                            Clip = Music.OpenShop,
                            Loop = true,
                            Range = 18,
                        }
                    ),
                ],
                counterSoundPlayer = loudspeaker.AddChild("Tills").Add(new SoundSource { Range = 30 }),
                itemBarcodeSound = Sounds.Scanner,
                cardCollectSound = Sounds.CardAccepted,
                cashMachineSound = Sounds.Till,
                posCounters = [AddTill(root, 0, cost: 0, Level), AddTill(root, 1, SecondTillPrice, SecondTillLevel)],
                appproxCustomerSpawnDelay = SecondsBetweenShoppers,
                availableCustomers = Shoppers.Templates,
                customerSpawnPoints = [.. ShopPlan.ShopperEntrances.Select(place => root.AddChild("Entrance", place))],
                spawnedCustomerParent = root.AddChild("Shoppers"),
            }
        );
    }

    /// <summary>
    /// The index is zero-based and picks the place in ShopPlan.Tills, while the name counts from
    /// one: index 1 becomes "Till 2". The first till costs 0 but still asks for the shop's own
    /// level, 10.
    /// </summary>
    private static PosCounters AddTill(WorldObject root, int index, int cost, int level) =>
        Till.Build(root.AddPoint($"Till {index + 1}", ShopPlan.Tills[index], ShopPlan.TillYaw), index, cost, level);

    /// <summary>Returns the door's sensor, which is off until the shop is bought.</summary>
    private static WorldObject AddDoor(WorldObject root)
    {
        var door = DoorKit
            .Sliding(root, SitePlan.ShopDoor, "Supermarket", Palette.Red)
            .OpenOnApproach(SitePlan.ShopDoor);
        // The sensor is searched for from the door's parent, not from the door itself. Both
        // null-forgiving marks assume that the door kit made a parent and a TriggerDetecter under
        // it; without either, building fails here.
        var sensor = door.Owner.Parent!.GetInChildren<TriggerDetecter>()!.Owner;
        sensor.SetActive(false);
        return sensor;
    }

    /// <summary>
    /// The door and the window each get a barricade, but they are one purchase: a single price and
    /// level cover both, and ShopProperties holds a second set of fields for the window.
    /// </summary>
    private static ShopProperties AddBarricades(WorldObject root)
    {
        var (door, doorSign) = AddBarricade(root, SitePlan.ShopDoor.Outside(0.55f));
        var (window, windowSign) = AddBarricade(root, SitePlan.Shop.At(7.2f, SitePlan.Shop.Depth + 0.55f));
        return new ShopProperties
        {
            shopPrice = Price,
            shopReqLevel = Level,
            shopWoodsLockParent = door,
            shopLockBtnImg = doorSign.Plate,
            shopLockPriceText = doorSign.Price,
            shopWoodsLockParent2 = window,
            shopLockBtnImg2 = windowSign.Plate,
            shopLockPriceText2 = windowSign.Price,
        };
    }

    private static (WorldObject Barricade, LockSign Sign) AddBarricade(WorldObject root, Vector3 position)
    {
        var barricade = root.AddModel("Barricade", ShopModels.Barricade, position, yaw: 180)
            .Solid(new(4.6f, 2.7f, 0.6f));
        // Sits on the same object as the solid box, so the barrier and its unlock component are
        // switched on and off together.
        barricade.Add(new ShopUnlockCollider());
        // The sign is a child of the barricade and goes when the barricade is hidden. Its 0.45
        // offset is more than half the box's 0.6 depth.
        return (barricade, LockSign.Build(barricade, "Supermarket", new(0, 0, -0.45f)));
    }
}
