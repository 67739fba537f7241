/*
 * Plays the store through a piloted game: each test starts from a prepared save, acts on the
 * store, then compares the screen, the profile and the saved items. In the ordinary delivery mode
 * the cart rows and the bill change as goods are added, while cash and saved items change at
 * checkout, so the order of those calls decides what can be asserted. Screen, profile and saved
 * items are reached through shared instances, so they are read after Pilot.Play has started the
 * game, and disposing the pilot ends it.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Frame.Catalogue;
using static Tessmoor.Tests.Supply.SupplyGames;

namespace Tessmoor.Tests.Supply;

public sealed class StoreTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever controller is current.
    /// </summary>
    private static StoreScreen Screen => UIController.instance.storeScreen;

    /// <summary>
    /// Collects the rows again on each read, so a count or an index describes the cart at that
    /// moment; a list kept from before an add or a removal would be stale.
    /// </summary>
    private static List<CartItemValues> CartRows =>
        Screen.parentItemUnitPriceBar.Owner.GetAllInChildren<CartItemValues>();

    [Fact]
    public void ThreeBoxesOrderedAtTheDeskArriveOneSecondApart()
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.Approach(World.Find<Computer>()!.Owner);
        pilot.Expect("Tap to Open Game Store!");
        pilot.Click();
        pilot.AddToCart("Tomato", 3);
        Assert.Equal("$ 120", Screen.totalBillPriceText.Text);
        // Filling the cart raises the bill to 3 × $40 but leaves the cash alone; the money goes at
        // checkout.
        Assert.Equal(StartingCash, Profile.playerCash);

        pilot.CheckOut();
        Assert.False(Screen.pcClickPanel.IsShown);
        Assert.Equal(StartingCash - 120, Profile.playerCash);
        // All three boxes are in the save at once although one stands in the world so far, so a
        // restart need not lose those still to come.
        Assert.Equal(3, SavedItems.Count);
        Assert.Single(pilot.BoxesOf("Tomato"));
        float firstArrival = Time.Now;
        pilot.Expect("-$120");

        for (int boxes = 2; boxes <= 3; boxes++)
        {
            // Measured from the first arrival, box 2 is due after 1 second and box 3 after 2, with
            // 0.12 seconds of slack either way.
            pilot.WaitUntil("the next box", () => pilot.BoxesOf("Tomato").Count == boxes);
            Assert.Equal(boxes - 1, Time.Now - firstArrival, 0.12);
            pilot.Expect("Box Delivered");
        }
        Assert.All(pilot.BoxesOf("Tomato"), box => Assert.True(SitePlan.DeliveryPad.Contains(box.Owner.Position)));
    }

    [Fact]
    public void TheCartShowsEachRowAsItIsAdded()
    {
        using var pilot = Pilot.Play(Save.AtLevel(10).WithCash(9000).Write);
        var goods = new[] { "Tomato", "Cucumber", "Carrot", "Beetroot", "Cartons", "Labels", "Pouches", "Apple" };
        foreach (var name in goods)
        {
            pilot.AddToCart(name);
            pilot.Step();
            // A row cut off by the edge of the list has a visible height below its full height, so
            // equality means the newest row is wholly in view one step after it was added.
            var row = CartRows[^1].Owner.Require<Element>();
            Assert.Equal(row.ScreenRect.Size.Y, GuiQuery.VisibleRect(row).Size.Y, 0.5f);
        }
        Assert.Equal(goods.Length, CartRows.Count);
    }

    [Fact]
    public void TooLittleCashKeepsTheCartAndALockedItemCannotBeAdded()
    {
        using var pilot = Pilot.Play(Save.AtLevel(10).WithCash(100).Write);
        pilot.AddToCart("Tomato", 3);
        pilot.Press("Check out");
        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        // Escape closes the notice before the cart is read. The refused checkout must leave the
        // one row of three, the $100 and the empty save as they were.
        pilot.Press(Key.Escape);
        Assert.Equal(3, Assert.Single(CartRows).itemCount);
        Assert.Equal(100, Profile.playerCash);
        Assert.Empty(SavedItems);

        StoreItemsValuse jars = pilot.ShowInStore("Jars");
        pilot.Expect("Unlock At Level 11");
        // At level 10 the jars are still locked, so the click on their button adds nothing and the
        // bill stays at the tomatoes' 3 × $40 = $120.
        pilot.ClickAt(jars.addToCartButton.Element.ScreenCenter);
        Assert.Equal(120, StoreItemsValuse.totalBill);
    }

    [Fact]
    public void ALevelUpEarnedWhileThePcIsClosedUnlocksTheJars()
    {
        // The experience starts 10 short of what level 10 requires, so the little work done below
        // is enough to reach level 11.
        using var pilot = Pilot.Play(
            Save.AtLevel(10)
                .With(save => save.Profile.playerXP = LevelManager.GetLeveRequiredXPs(10) - 10)
                .WithLine(MachinesType.SaladLine)
                .WithBox("Tomato")
                .Write
        );
        // The jars are shown while still locked, so their store entry already exists in that state
        // and the level-up has to unlock it behind a closed screen.
        pilot.ShowInStore("Jars");
        Assert.True(ItemCatalogue.Named("Jars").uiItemObject!.Require<StoreItemsValuse>().lockImage.IsShown);

        pilot.CloseAllPanels();
        pilot.Fetch("Tomato");
        pilot.Unload(World.Find<StarterMachine>()!.Owner);
        pilot.WaitUntil("level 11", () => Profile.playerLevel == 11, 10);
        pilot.AddToCart("Jars");
        Assert.Equal(48, StoreItemsValuse.totalBill);
    }

    [Fact]
    public void TheCartMergesRemovesAndClearsRowsAndDoesNotOutliveTheScene()
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.AddToCart("Tomato", 3);
        pilot.AddToCart("Pouches");
        pilot.AddToCart("Tomato", 2);
        // Rows keep the order in which goods were first added, and a repeated item joins its row:
        // 3 + 2 = 5 tomatoes, then 1 pouch. The bill is 5 × $40 + $24 = $224.
        Assert.Equal([5, 1], CartRows.Select(row => row.itemCount));
        Assert.Equal("$ 224", Screen.totalBillPriceText.Text);

        // The first button inside a row removes the whole row, not one unit: the bill drops by
        // $200. Tomatoes added afterwards get a new row at the end, hence 1 and then 2.
        pilot.Press(CartRows[0].Owner.GetInChildren<Button>()!);
        Assert.Equal("$ 24", Screen.totalBillPriceText.Text);
        pilot.AddToCart("Tomato", 2);
        Assert.Equal([1, 2], CartRows.Select(row => row.itemCount));

        pilot.Press("Clear cart");
        // Checking out an empty cart does nothing, and the store screen stays open, unlike after a
        // real purchase.
        pilot.Press("Check out");
        Assert.Empty(CartRows);
        Assert.True(Screen.pcClickPanel.IsShown);

        pilot.AddToCart("Carrot");
        // The bill is a static value that would carry over into the next scene unless it is reset,
        // so it is read after a restart made with a carrot still in the cart.
        pilot.Restart();
        Assert.Equal(0, StoreItemsValuse.totalBill);
    }

    [Fact]
    public void BoxesThatWereStillOnTheirWayAreAllThereAfterARestart()
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.AddToCart("Carrot", 5);
        pilot.CheckOut();
        // The restart follows checkout directly, before the later boxes are due at one a second.
        // All five must come from the save.
        pilot.Restart();
        Assert.Equal(5, pilot.BoxesOf("Carrot").Count);
        // Three more seconds would reveal a delivery that still ran after the restart and brought
        // boxes a second time.
        pilot.Wait(3);
        Assert.Equal(5, pilot.BoxesOf("Carrot").Count);
    }

    [Fact]
    public void EveryItemCanBeBoughtAndOpensIntoItself()
    {
        // The level and the cash are set high so that neither a lock nor the price stops a
        // purchase in the loop.
        using var pilot = Pilot.Play(Save.AtLevel(21).WithCash(1_000_000).Write);
        foreach (ItemData item in ItemCatalogue.All)
        {
            Assert.NotNull(pilot.ShowInStore(item.itemName).itemImage.Sprite);
            pilot.Buy(item.itemName);
            var contents = pilot.Fetch(item.itemName).Require<ItemPickandPlace>();
            Assert.Equal(
                (item.mainCatID, item.subCatID, item.itemID),
                (contents.mainCat, contents.SubCatId, contents.itemId)
            );
            // Same checks identity, not equal values: the item in the world and the save share one
            // record. Single also needs the previous item to be gone from the save.
            Assert.Same(contents.itemsSavingProps, Assert.Single(SavedItems));

            pilot.Throw();
            // The item must have left the hands before it is sold, and selling it empties the
            // saved list for the next pass.
            pilot.WaitUntil("empty hands", () => pilot.Held() is null);
            contents.OnSellItem();
        }
    }

    [Fact]
    public void InDirectModeAPurchaseGoesStraightIntoTheHands()
    {
        using var pilot = Pilot.Play(Save.Write);
        // The mode is set before the item is added, because in this mode adding is itself the
        // purchase: the $45 is paid, the carton is in the hands and the store screen is closed
        // without a checkout.
        GameManager.instance.selectedDeliveryMode = 1;
        pilot.AddToCart("Cucumber");

        var carton = pilot.Held()!.Require<StoreItemDeliveryRack>();
        Assert.Equal(("Cucumber", 13), (carton.itemName, carton.itemSellPrice));
        Assert.Equal(StartingCash - 45, Profile.playerCash);
        Assert.False(Screen.pcClickPanel.IsShown);
    }

    [Fact]
    public void EachShortcutOpensThePageOfItsSupply()
    {
        (SupplyShortcut Shortcut, string Supply)[] cases =
        [
            (SupplyShortcut.Juicer, "Juice Cans"),
            (SupplyShortcut.CanPacker, "Bottles"),
            (SupplyShortcut.BoxPacker, "Cartons"),
            (SupplyShortcut.Labeller, "Labels"),
            (SupplyShortcut.PouchMachine, "Pouches"),
            (SupplyShortcut.Grinder, "Pouches"),
            (SupplyShortcut.Pickler, "Jars"),
            (SupplyShortcut.PulpFiller, "Pulp Cans"),
        ];
        using var pilot = Pilot.Play(Save.Write);
        foreach ((SupplyShortcut shortcut, string supply) in cases)
        {
            // Closing the panels first keeps the page opened in the previous pass from satisfying
            // the checks of this one.
            pilot.CloseAllPanels();
            UIController.instance.Pc.ShowSupplyShortcut(shortcut, true);
            pilot.Expect(supply);
            // The key acts on the shortcut on display: it opens the supply's page and puts the
            // shortcut panel away.
            pilot.Press(Key.G);
            Assert.True(ItemCatalogue.Named(supply).uiItemObject!.IsShown, supply);
            Assert.False(Screen.shortcutPanels[shortcut].IsActive);
        }
    }

    [Fact]
    public void TheTutorialFindsStoreButtonsByIdAndNothingForBadIds()
    {
        using var pilot = Pilot.Play(Save.Write);
        (string Ids, string? Path)[] cases =
        [
            ("Racks", "Categories/Racks"),
            ("Products 1", "Content/Pouches"),
            ("Products 0 1", "Cucumber/Add To Cart"),
            ("Products 0 9", null),
            ("Products 0 -1", null),
            ("Products 77", null),
            ("Products x", null),
            ("Hats", null),
        ];
        foreach ((string ids, string? path) in cases)
        {
            // The ids are a category name followed by zero-based positions: "Products 0 1" leads
            // to the second item, Cucumber, and its add button. A position that is too high,
            // negative or not a number gives null, as does an unknown category. Parent and own
            // name together identify the button found.
            WorldObject? button = UIController.instance.FetchStoreDynamicBtns(ids.Split(' '));
            Assert.Equal(path, button is null ? null : $"{button.Parent!.Name}/{button.Name}");
        }
    }

    [Fact]
    public void TheDeskAndTheSeedsAreHeldBackEarlyInTheTutorial()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialUpTo("W8_Unlc").Write);
        pilot.Tap(World.Find<Laptop>()!.Owner);
        pilot.Expect("Follow Tutorial Instrucions!");
        Assert.False(Screen.pcClickPanel.IsShown);

        // The request names the farm page directly, so the refusal has to come from the panel
        // itself; the category stays at Products.
        UIController.instance.OpenGameStorePanel(PCTabObjects.Store, (int)CategoryName.Farm, -1);
        pilot.Expect("Unlock the Farm Area First!");
        Assert.Equal(CategoryName.Products, UIController.instance.currentCategory);
    }
}
