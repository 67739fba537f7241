/*
 * Plays the game through its interface and checks what the player is shown against the state
 * behind it: level rewards, names typed into fields, key badges, the warehouse toggle, the day's
 * summary and the look of a lifted rack. Each test prepares a save, or none to begin in the
 * tutorial, then acts through a Pilot with key presses, clicks and walking. Waits between acting
 * and reading matter, because panels, messages and turns take time to appear or finish.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Level.Supply;
using Tessmoor.Platform.Interface.Drawing;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

public sealed class DisplayStories
{
    /// <summary>
    /// Both cases run the same path up to the double reward button; only there does it matter
    /// whether an ad can be had.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaching400XpOpensTheLevelPanelWithItsRewardPaid(bool hasAd)
    {
        // A storage rack stood in its room earns a third of its price: the last 100 XP of level 1.
        var save = PreparedSave
            .TutorialDone()
            .WithStorageRoom(0)
            .WithBox(SupplySteps.RackName)
            .With(save => save.Profile.playerXP = 300);
        using var pilot = Pilot.Play(directory =>
        {
            // The settings file goes into the same directory as the save, before play begins, and
            // turns off the filling of rewarded ads.
            save.Write(directory);
            if (!hasAd)
                File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""");
        });
        var panel = LevelUpUiManager.instance;
        pilot.Shows("300/400");
        pilot.Fetch(SupplySteps.RackName);
        var bay = StorageRoom.Bays[0];
        pilot.WalkTo(bay - Vector3.UnitZ * 3);
        pilot.PlaceAt(bay);
        // 300 from the save and 100 for the rack reach the 400 that level 1 asks for.
        Assert.Equal(400, Profile.playerXP);

        // These two waits bracket the panel's delay: still hidden after 0.8 s, open by 1.2 s.
        pilot.Wait(0.8f);
        Assert.False(panel.levelUpPanel.IsShown);
        pilot.Wait(0.4f);
        pilot.Shows("LEVEL 2", "$100", "2", "400/1000");
        // The reward is paid as the panel opens, before any button is pressed: 15500 + 100 cash
        // and 100 + 2 blitz. The button to decline comes only later.
        Assert.Equal((15600, 102, false), (Profile.playerCash, Profile.playerBlitz, panel.noThankxButton.IsShown));
        pilot.Wait(2);
        Assert.True(panel.noThankxButton.IsShown);

        pilot.Press(panel.doubleRewardButton);
        if (hasAd)
        {
            pilot.Expect("2x Reward Has been Added");
            // Doubling pays the same reward once more, 15600 + 100 and 102 + 2, and closes the
            // panel.
            Assert.Equal((15700, 104, false), (Profile.playerCash, Profile.playerBlitz, panel.levelUpPanel.IsShown));
            return;
        }
        pilot.Expect("Ad Not Available!");
        // Without an ad the panel stays open and the button can be tried again, so the player is
        // not left stuck; declining then closes it and changes no balance.
        Assert.Equal((true, true), (panel.levelUpPanel.IsShown, panel.doubleRewardButton.Interactable));
        pilot.Press("No thanks");
        Assert.Equal((15600, 102, false), (Profile.playerCash, Profile.playerBlitz, panel.levelUpPanel.IsShown));
    }

    [Fact]
    public void TheBusinessCanBeRenamedButNotToNothing()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        // Empties the field letter by letter before typing, so it works whether or not the click
        // selected the old text. An empty name leaves the field blank when Enter is pressed.
        void Rename(string name)
        {
            pilot.Press("Your business");
            pilot.Press(Ui.warehouseNameField);
            while (Ui.warehouseNameField.Text.Length > 0)
                pilot.Press(Key.Backspace);
            pilot.Type(name);
            pilot.Press(Key.Enter);
        }

        // Pressed once for both renames: Rename starts from the pause panel this opens.
        pilot.Press(Key.Escape);
        Rename("acme");
        Assert.Contains("ACME", GuiQuery.WorldTexts());
        Rename("");
        pilot.Expect("Must Be Given A Name!");
        // The refused empty name changes nothing, and the field is filled again with the name
        // still in force.
        Assert.Equal(("ACME", "ACME"), (Day.bankName, Ui.warehouseNameField.Text));
    }

    [Fact]
    public void AnEmptyFirstNameLeavesTheFieldReadyToTypeWithTheOfferedNameSelected()
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("Welcome_Bank");
        var field = Ui.flowScreen.initialWareHouseRenameField;

        // Enter on the untouched field counts as giving no name; the refusal then fills in the
        // offered one, selected and ready to be typed over.
        pilot.Press(Key.Enter);
        pilot.Expect("Must Be Given A Name!");
        Assert.Equal(("WAREHOUSE", true, true), (field.Text, field.TakesKeys, field.IsAllSelected));

        // Typing replaces the offered name, and Backspace takes back a letter.
        pilot.Type("ab");
        pilot.Press(Key.Backspace);
        Assert.Equal(("a", true, false), (field.Text, field.TakesKeys, field.IsAllSelected));

        // A click in the field selects its text once more, and a second click puts the caret after it.
        pilot.Press(field);
        Assert.True(field.IsAllSelected);
        pilot.Press(field);
        pilot.Type("cd");
        Assert.Equal(("acd", true), (field.Text, field.TakesKeys));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    [InlineData(Key.O)]
    [InlineData(Key.L)]
    public void OnlyTheButtonThatEscWouldPressShowsItsKey(Key opensPanel)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        // Single fails unless exactly one visible Esc label sits inside a button, so each call
        // also proves that no second button wears the badge.
        static Button Badged() =>
            Assert
                .Single(
                    GuiQuery.Shown<Label>(),
                    label =>
                        label.Text == "Esc"
                        && GuiQuery.IsVisible(label)
                        && label.Owner.GetInParents<Button>() is not null
                )
                .Owner.GetInParents<Button>()!;
        Assert.Equal("Pause", Badged().Owner.Name);

        pilot.Press(opensPanel);
        // A freed cursor is the sign, common to these panels, that one has opened; the half second
        // after it lets the badge move over.
        pilot.WaitUntil("a panel to free the cursor", () => !Mouse.IsCaptured);
        pilot.Wait(0.5f);
        var badged = Badged();
        Assert.NotEqual("Pause", badged.Owner.Name);
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        // The badge told the truth if Esc made the button that wore it go away.
        Assert.False(badged.Owner.IsShown);
    }

    [Fact]
    public void TheWarehouseToggleWaitsForTheTutorial()
    {
        using var pilot = Pilot.Play();
        pilot.Press(Key.B);
        pilot.Expect("Follow Tutorial Instructions!");
    }

    [Fact]
    public void TheWarehouseToggleShowsTheHallOpenFromTheStart()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        // The index of the picture on the toggle: 1 while the warehouse is open, 0 while it is
        // closed.
        int Picture() => Array.IndexOf(Ui.flowScreen.toggleSprite, Ui.flowScreen.warehouseToggleImage.Sprite);
        // The button, and the pause panel's list of keys, say what B does now.
        void Says(string what)
        {
            pilot.Expect(what);
            Assert.True(pilot.CanPress(what), $"The toggle's label is not \"{what}\".");
            // Esc opens the pause panel, where the words must appear twice, on the toggle and in
            // the list of keys. The second Esc closes it again so that the next B reaches the
            // game.
            pilot.Press(Key.Escape);
            Assert.Equal(2, pilot.Texts.Count(text => text == what));
            pilot.Press(Key.Escape);
        }
        Assert.Equal(1, Picture());
        Says("Close the warehouse");
        pilot.Press(Key.B);
        pilot.Expect("Warehouse Closed!");
        Assert.Equal(0, Picture());
        Says("Open the warehouse");
        pilot.Press(Key.B);
        pilot.Expect("Warehouse Opened!");
        Assert.Equal(1, Picture());
    }

    [Fact]
    public void TheFirstPaidDeliveryIsSummedUpAtOnceAfterTheFarmAndTheTutorial()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10).WithLine(MachinesType.SaladLine);
        // A count of zero makes the coming summary the first one, although the save is past the
        // tutorial.
        save.Day.orderPanelShowCount = 0;
        save.WithOrder(0, "Tomato", cartons: 4, loaded: 3).WithCartons("Tomato");
        using var pilot = Pilot.Play(save.Write);
        // The pilot must leave popups standing here, or it could close the summary before it is
        // read.
        pilot.ClosesPopups = false;

        pilot.LoadVan(0);
        pilot.AwaitPayment(0);
        pilot.Expect("The day is done", 5);
        // The paid order no longer counts in the day's totals: the summary has set them back to
        // zero.
        Assert.Equal((1, 0, 0), (Day.orderPanelShowCount, Day.dayTotalOrder, Day.dayTotalRevenue));
    }

    [Fact]
    public void ALiftedRackIsRefusedInTheAirTurnsInStepsAndStandsOnClearFloor()
    {
        using var pilot = Pilot.Play(
            PreparedSave.TutorialDone().AtLevel(4).WithStorageRoom(0).WithBox("Storage Rack").Write
        );
        pilot.Fetch("Storage Rack");
        var rack = Hands.Holding<ItemPickandPlace>()!;
        pilot.Look(SitePlan.South, -60);
        pilot.Wait(0.2f);
        // With the gaze turned up there is no surface to rest on, so the rack hangs 4 m from the
        // eye in the material for a bad place.
        Assert.Equal(4, Vector3.Distance(PlayerInteraction.instance.Owner.Position, rack.Owner.Position), 0.05f);
        Assert.Same(GameController.instance.invalidPlacerMaterial, rack.Owner.Require<MeshRenderer>().Material);
        pilot.RightClick();
        pilot.Expect("Selected Place Is Occupied");

        var before = rack.currentRotation;
        pilot.Press(Key.R);
        pilot.Wait(0.6f);
        // One press turns the rack by 45 degrees. DeltaAngle compares across the full circle, so a
        // turn from 350 to 35 also reads as 45.
        Assert.Equal(45, Maths.DeltaAngle(before, rack.Owner.EulerAngles.Y), 0.1f);

        pilot.PlaceAt(SitePlan.StorageRoom.Center);
        Assert.Equal((false, true), (Hands.HoldItem, rack.itemsSavingProps.isPlacedRight));
        Assert.NotSame(GameController.instance.invalidPlacerMaterial, rack.Owner.Require<MeshRenderer>().Material);
    }
}
