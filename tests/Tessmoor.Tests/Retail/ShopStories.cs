/*
 * Follows the supermarket from its locked door to a stocked and open shop, and checks that racks,
 * goods, prices and the second till come back after restarts. Each story prepares a save, starts a
 * pilot on it and works through taps, keys and buttons, then compares the messages with the shop
 * manager and the player's profile. Money is checked against the 15500 the prepared save starts
 * with. The save builder here is also the starting point for the motel, rack and till stories.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;

namespace Tessmoor.Tests.Retail;

/// <summary>Buying the supermarket, furnishing it and finding it again after a restart.</summary>
public sealed class ShopStories
{
    private static ShopManager Shop => ShopManager.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>
    /// Tutorial and objectives are marked done, so that a story meets only the rules of the level
    /// it asks for.
    /// </summary>
    internal static PreparedSave AtLevel(int level) => PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(level);

    [Fact]
    public void BelowLevelTenTheShopIsNotForSale()
    {
        using var pilot = Pilot.Play(AtLevel(9).Write);
        Assert.Equal("Level 10", Shop.shopProperties.shopLockPriceText.Text);

        pilot.Tap(Shop.shopProperties.shopWoodsLockParent2);
        pilot.Expect("Shop Will Unlock At Level 10");
        // The refused tap takes no money, and the way in stays blocked.
        Assert.Equal(15500, Profile.playerCash);
        Assert.False(pilot.TryWalkTo(SitePlan.ShopDoor.Inside(2)));
    }

    [Fact]
    public void TheShopIsBoughtFurnishedStockedAndOpened()
    {
        using var pilot = Pilot.Play(AtLevel(10).Write);
        var signs = Shop.shopProperties;
        int xp = Profile.playerXP;
        Assert.Equal(["$4000", "$4000"], [signs.shopLockPriceText.Text, signs.shopLockPriceText2.Text]);
        // The switch names the first thing still missing, so its answer moves on from shop to rack
        // to products as the story supplies them.
        Toggle("Purchase Shop First!");

        pilot.BuyShop();
        pilot.Expect("Shop Unlocked!");
        // The price of 4000 leaves 11500 of the 15500, and the purchase gives 20 XP.
        Assert.Equal((11500, xp + 20), (Profile.playerCash, Profile.playerXP));
        Assert.False(signs.shopWoodsLockParent.IsShown || signs.shopWoodsLockParent2.IsShown);
        Toggle("Place Rack First!");

        var rack = pilot.AddShopRack();
        // The first rack gets id 0 and 200 XP, which with the 20 for the shop makes 220.
        Assert.Equal((0, xp + 220), (rack.UniqueId, Profile.playerXP));
        pilot.Expect("Now Placed some Proccessed Products in the Rack");
        Toggle("Place Some Store Products First!");

        pilot.StockShop("Tomato");
        Assert.Equal(12, rack.placedItemsCount);
        pilot.Expect("Now you Can Open Shop and Serve Customer");
        Toggle("Shop Opened!");
        Toggle("Shop Closed!");

        void Toggle(string answer)
        {
            pilot.Press(Key.N);
            pilot.Expect(answer);
        }
    }

    [Fact]
    public void TheSecondTillRacksAndPricesSurviveRestarts()
    {
        // The later restarts need two racks, a second till within reach and goods at two different
        // prices.
        var save = AtLevel(14)
            .WithShop(ShopRacks.ShelfName, ShopRacks.FridgeName)
            .WithGoodsOnSale("Carrot", 5)
            .WithCartons("Orange Juice", 1);
        using var pilot = Pilot.Play(save.Write);
        pilot.PickUp(OrderManagmentManager.instance.processedSaladBox.Single());
        // The number of bottles is read from the rack after stocking, to be compared after each
        // restart.
        int bottles = pilot.StockShelf().containingRack.placedItemsCount;
        pilot.OpenShop();

        pilot.Tap(Shop.posCounters[1].lockImage!);
        pilot.Expect("Super Market Cash Counter Unlocked!");
        // The second till costs 2500.
        Assert.Equal(13000, Profile.playerCash);

        // The first pass checks the running game and the other two a restarted one, so a fault
        // that shows only when a restored game is saved again is caught too.
        for (int start = 0; start < 3; start++)
        {
            Assert.True(Shop.posCounters[1].isActive && Shop.IsBusinessOpend());
            Assert.False(Shop.posCounters[1].lockImage!.IsShown);
            Assert.Equal(
                [ShopPlan.RackPlace(0), ShopPlan.RackPlace(1)],
                Shop.storeRacks.Select(rack => rack.Owner.Position)
            );
            // The children of the container are the products actually standing there, so a product
            // restored twice or not at all shows up here.
            Assert.Equal([5, bottles], Shop.storeRacks.Select(rack => rack.rackItemsContainer!.ChildCount));
            // Distinct prices in saved order: 4.8 for the carrots and 40 for the juice.
            Assert.Equal(
                [4.8f, 40],
                Shop.shopSaveableData.placedItems.Select(product => product.sellingPrice).Distinct()
            );
            pilot.Restart();
        }
    }

    [Fact]
    public void AShelfRefusesWhatDoesNotBelongOnIt()
    {
        // Three cases are laid out: a shelf of pouches, a shelf that already holds tomatoes, and a
        // fridge that takes no carrots.
        var save = AtLevel(10)
            .WithShop(ShopRacks.ShelfName, ShopRacks.FridgeName)
            .WithProductOnSale("Cucumber", 2, shelf: 0)
            .WithGoodsOnSale("Tomato", 3, shelf: 1)
            .WithBox("Carrot")
            .WithBox("Tomato");
        using var pilot = Pilot.Play(save.Write);
        var (unit, fridge) = (Shop.storeRacks[0], Shop.storeRacks[1]);

        // Pouches carry no catalogue ids, which must not make their shelf a tomato shelf.
        pilot.Fetch("Tomato");
        pilot.Tap(unit.shelves[0].Owner);
        pilot.Expect("Tap to Place Items In Shelf");
        pilot.Expect("Can Not Place Item In This Shelf!");
        pilot.Throw();

        pilot.Fetch("Carrot");
        pilot.Tap(unit.shelves[1].Owner);
        pilot.Expect("Tap to Place Tomato In Shelf");
        pilot.Expect("Can Only Place Tomato In This Shelf!");
        pilot.Tap(fridge.shelves[1].Owner);
        pilot.Expect("Can Not Place Item In This Rack");
        // Nothing was placed by the refused taps, so the count is still 2 pouches and 3 tomatoes.
        Assert.Equal(5, Shop.GetSuperItemsCount());

        pilot.Unload(unit.shelves[2].Owner);
        // An empty shelf takes the whole box of 12 carrots: 5 + 12 = 17.
        Assert.Equal(17, Shop.GetSuperItemsCount());
    }

    [Fact]
    public void ARackMovesWithItsProductsButNotIntoTheQueueAndIsSoldOnlyEmpty()
    {
        var save = AtLevel(10).WithShop(ShopRacks.ShelfName, ShopRacks.FridgeName).WithGoodsOnSale("Tomato", 3);
        using var pilot = Pilot.Play(save.Write);
        var (rack, fridge) = (Shop.storeRacks[0], Shop.storeRacks[1]);
        int xp = Profile.playerXP;

        pilot.Tap(rack.shelves[1].Owner);
        // The second place in the till's queue is kept free of racks, so the rack cannot be put
        // down here.
        pilot.Face(Shop.posCounters[0].CounterQueue[1].queuePoint.Position);
        pilot.RightClick();
        pilot.Expect("Selected Place Is Occupied");
        pilot.Throw();
        // Letting go of a rack that could not be placed returns it to where it was picked up.
        Assert.Equal(ShopPlan.RackPlace(0), rack.Owner.Position);

        pilot.Tap(rack.shelves[1].Owner);
        pilot.PlaceAt(ShopPlan.RackPlace(8));
        // Moving keeps the rack's id and pays no XP, unlike placing a new one.
        Assert.Equal((0, xp), (rack.UniqueId, Profile.playerXP));
        // The products must travel with the rack, each ending near its new place.
        Assert.All(
            rack.rackItemsContainer!.Children,
            tomato => Assert.True(Vector3.Distance(tomato.Position, ShopPlan.RackPlace(8)) < 1.2f)
        );

        pilot.Approach(rack.shelves[1].Owner);
        pilot.Press("Sell");
        pilot.Expect("Can Not Sell Filled Rack!");
        pilot.Approach(fridge.shelves[1].Owner);
        pilot.Press("Sell");
        // The empty fridge brings 270, while the filled rack was refused and remains the shop's
        // only one.
        pilot.WaitUntil("the fridge to be sold", () => Profile.playerCash == 15500 + 270);
        Assert.Equal([rack], Shop.storeRacks);
    }

    [Fact]
    public void ThePilotRunsAShopFromNothingThroughARestock()
    {
        using var pilot = Pilot.Play(AtLevel(10).Write);
        pilot.FrameSeconds = 1f / 30;
        // Sixteen shoppers are enough to need a second delivery, which the pilot arranges itself.
        pilot.ServeShoppers(16);
        Assert.Equal(16, Shop.shopSaveableData.servedCustomerCount);
        Assert.False(Shop.IsAtCounter());
    }

    [Fact]
    public void TheUpgradesPageSwitchesCategoriesAndChargesNothing()
    {
        using var pilot = Pilot.Play(AtLevel(10).Write);
        pilot.OpenStore();
        pilot.Press("Upgrades tab");
        pilot.Press("Motel");
        pilot.Expect("Rooms");
        // The heading of the chosen category is text to read, not a button.
        Assert.False(pilot.CanPress("Rooms"));

        pilot.Press("Gas Station");
        pilot.Expect("Filling Machines");
        Assert.False(pilot.Sees("Rooms") || pilot.Sees("Purchase"));

        pilot.Press("Buy Fresh Paint");
        pilot.Expect("Purchase");
        // Pressing the buy button shows the purchase prompt but takes no money.
        Assert.Equal(15500, Profile.playerCash);
        pilot.Press("Gas Station");
        // Choosing a category again also closes the purchase prompt.
        Assert.False(pilot.Sees("Purchase"));
    }
}
