/*
 * Checks the rack rules that lie beneath the shop's ordinary play: how saved products are put back
 * on shelves, when a rack counts as the shop's, and what its detectors and dummy displays do. Most
 * stories start from a level 10 save with one shelf unit, change the save or call the rack
 * directly, and compare the rack with the shop's list. A UniqueId of -1 marks a rack the shop does
 * not count, while counted racks are numbered from zero.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;

namespace Tessmoor.Tests.Retail;

/// <summary>Old saves, and the rack operations that no player action reaches.</summary>
public sealed class RackRuleTests
{
    private static ShopManager Shop => ShopManager.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    private static PreparedSave OneRack() => ShopStories.AtLevel(10).WithShop(ShopRacks.ShelfName);

    [Fact]
    public void AnOlderSaveIsReshelvedAndRepricedOnce()
    {
        var save = OneRack();
        save.Shop().storeItemPriceRevised = false;
        // The old place number runs on across the shelves: 27 is 2 × 12 + 3, so the product
        // belongs on shelf 2 at place 3.
        save.Shop().placedItems.Add(new SuperStoreItems { rackPlaceId = 27, sellingPrice = 10 });
        using var pilot = Pilot.Play(save.Write);

        // The second pass reads the game after a restart. A price cut from 10 to 8 must still be 8
        // then, not cut again.
        for (int start = 0; start < 2; start++)
        {
            var product = Shop.storeRacks[0].shelves[2].shelfItemPlacers[3].placedItemProps!;
            Assert.Equal((2, 3, 8f), (product.shelfId, product.rackPlaceId, product.sellingPrice));
            pilot.Restart();
        }
    }

    [Fact]
    public void ARackPutDownOutsideCountsOnlyOnceItIsCarriedIn()
    {
        using var pilot = Pilot.Play(OneRack().WithBox(ShopRacks.FridgeName).Write);

        int xp = Profile.playerXP;
        var fridge = pilot.Fetch(ShopRacks.FridgeName).Require<StoreRack>();
        pilot.PlaceAt(SitePlan.PlayerStart);
        // Outside the shop the fridge gets no id, earns no XP and stays off the shop's list.
        Assert.Equal((-1, xp, 1), (fridge.UniqueId, Profile.playerXP, Shop.storeRacks.Count));

        pilot.Restart();
        // The restart builds new objects, so the old reference is of no use and the fridge is
        // found again as the one rack not placed right.
        fridge = World.FindAll<StoreRack>().Single(rack => !rack.IsPlacedRight);
        pilot.Wait(1);
        pilot.Tap(fridge.shelves[1].Owner);
        pilot.WalkTo(ShopPlan.RackPlace(1) + Vector3.UnitZ * 2.5f);
        pilot.PlaceAt(ShopPlan.RackPlace(1));
        // Carried in, it becomes the second rack, with id 1, and only now pays its 300 XP.
        Assert.Equal((1, xp + 300, 2), (fridge.UniqueId, Profile.playerXP, Shop.storeRacks.Count));
    }

    [Fact]
    public void DummyDisplaysFollowHowFullAShelfIs()
    {
        using var pilot = Pilot.Play(OneRack().WithGoodsOnSale("Tomato", 8).Write);
        var rack = Shop.storeRacks[0];
        var (full, part) = (rack.Owner.AddChild("Full"), rack.Owner.AddChild("Part"));
        (rack.completelyFilledShelfProducts, rack.partialyFilledShelfProducts) = ([full], [part]);

        List<string> shown = [];
        // The display is read before each removal, so the passes see 8 products down to 1: full at
        // 8, part from 7 to 2, none at 1.
        for (int slot = 7; slot >= 0; slot--)
        {
            rack.ShowDummyProducts(true);
            shown.Add(
                full.IsActive ? "full"
                : part.IsActive ? "part"
                : "none"
            );
            rack.RemoveItemFromRack(0, slot);
            // Emptying the same slot again must change nothing; otherwise the count would run
            // ahead of the products and miss the expected sequence.
            rack.RemoveItemFromRack(0, slot);
        }

        Assert.Equal(["full", "part", "part", "part", "part", "part", "part", "none"], shown);
        Assert.Equal(0, rack.placedItemsCount);
    }

    [Fact]
    public void DetectorsPassOnToTheRackUnlessAStockerHasIt()
    {
        using var pilot = Pilot.Play(OneRack().Write);
        var rack = Shop.storeRacks[0];
        var placing = rack.Owner.AddChild("Detector").Add(new RackPlacabaleDetector { rackReference = rack.Owner });
        var picking = placing.Owner.Add(new RackPickableDetector { rackReference = rack.Owner });

        // While a stocker holds the rack, neither a tap on a shelf nor the detector may put it in
        // the player's hands.
        rack.OnStockerOccupyRack();
        pilot.Tap(rack.shelves[1].Owner);
        pilot.Expect("Stocker Is Placing Items In This Rack");
        placing.OnInteract();
        Assert.False(rack.CanStockerOccupyRack() || Hands.HoldItem);

        rack.OnStockerFreeRack();
        var outline = rack.Owner.Require<Outline>();
        // One detector lights the outline and the other puts it out, in both pairings, which shows
        // that they act on the rack's single outline.
        foreach (
            var (hover, leave) in new (Action, Action)[]
            {
                (placing.OnHoverItems, picking.TurnOffOutline),
                (picking.OnHoverItems, placing.TurnOffOutline),
            }
        )
        {
            hover();
            Assert.True(outline.Enabled);
            leave();
            Assert.False(outline.Enabled);
        }

        picking.OnInteract();
        Assert.Same(rack.Owner, pilot.Held());
    }

    [Fact]
    public void ARackThatTheLevelProvidesTakesGoodsButIsUnknownToTheShop()
    {
        using var pilot = Pilot.Play(OneRack().WithBox("Tomato").Write);
        // Spawning the rack from the catalogue goes round the shop's own placing, so it is never
        // given an id.
        var rack = ItemCatalogue.Named(ShopRacks.ShelfName).itemPrefab!.Spawn().Require<StoreRack>();
        rack.OnSpawnInitialRack(new WorldObject("Place") { LocalPosition = ShopPlan.RackPlace(2) });

        pilot.Fetch("Tomato");
        pilot.Unload(rack.shelves[1].Owner);
        Shop.RemoveItemsFromStore([.. Shop.storeItemsList]);

        // The box's 12 tomatoes stay on the rack even after everything on the shop's list is
        // removed.
        Assert.Equal((-1, 12), (rack.UniqueId, rack.placedItemsCount));
        Assert.Same(Shop.storeRacks.Single().Owner, Shop.GetRackById(["StorageRacks", "1", "0"]));
    }
}
