/*
 * Builds the dialogs that steer the game as a whole, plus the warehouse and shop toggles, and
 * gathers their objects in one FlowScreen. Build calls a helper per dialog; each helper adds its
 * panel to the Dialogs layer and returns it, with the field or label that other code must reach.
 * The two naming dialogs share AddNameEntry. Button handlers go through the UIController, which
 * they look up only when they run, so it need not be ready while the panels are being built.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Shell.Widgets;
using Tessmoor.Game.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>Pause, naming, and the other dialogs that steer the game as a whole.</summary>
internal static class FlowPanels
{
    /// <summary>
    /// Being a property, this reads the instance at every use. A static field would keep whatever
    /// was there when the class was initialised, which may be before the controller exists.
    /// </summary>
    private static UIController Ui => UIController.instance;

    public static FlowScreen Build(GameScreens screens)
    {
        var layer = screens.Dialogs;
        var (naming, firstName) = AddNaming(layer);
        var (refund, refundText) = AddRefund(layer);
        // The pause panel must come before the FlowScreen, because both toggles search it for a
        // label. The profile panel may come after it, as openProfile reads it from the controller
        // only on a click.
        var pause = PausePanel.Build(layer, openProfile: () => Ui.flowScreen.playerProfilePanel.SetActive(true));
        var (profile, newName) = AddProfile(layer);
        // The text given to PausePanel.Says must equal an action in that panel's key list, letter
        // for letter. Rewording "Open the shop" in one place only makes Single throw, and the
        // interface fails to build.
        return new FlowScreen
        {
            pausePanel = pause,
            notEnoughCashPanel = AddNoCash(layer),
            playerProfilePanel = profile,
            farmPanel = AddFarmInvitation(layer),
            warehouseToggleImage = DisplayButtons.AddToggle(
                screens.Walking,
                SideSlot.Warehouse,
                ("Open the warehouse", "Close the warehouse"),
                Icons.Warehouse,
                Key.B,
                () => Ui.OnPressOpenBank(),
                PausePanel.Says(pause, "Open the warehouse")
            ),
            toggleSprite = DisplayButtons.Lamps,
            superStoreToggle = DisplayButtons.AddToggle(
                screens.Walking,
                SideSlot.Shop,
                ("Open the shop", "Close the shop"),
                Icons.Shop,
                Key.N,
                () => Ui.OnPressOpenSuperStore(),
                PausePanel.Says(pause, "Open the shop")
            ),
            toggleNewSprite = DisplayButtons.Lamps,
            warehouseNameField = newName,
            namingPanel = naming,
            initialWareHouseRenameField = firstName,
            refundPanel = refund,
            existinUserUpdateRewardText = refundText,
        };
    }

    private static (WorldObject Panel, TextField Field) AddNaming(Element layer)
    {
        var (panel, body) = layer.AddDialog("Naming", "Name your business", Icons.Warehouse);
        body.AddParagraph(
            "The name goes up over the warehouse door. You can change it later.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        // The text reaches the game only through OnSetInitialName; the returned field lets Build
        // publish it as initialWareHouseRenameField.
        var field = AddNameEntry(body, "First name", "Confirm", () => Ui.OnSetInitialName());
        field.FocusOnShow = true;
        return (panel, field);
    }

    private static (WorldObject Panel, TextField Field) AddProfile(Element layer)
    {
        var (panel, body) = layer.AddDialog(
            "Profile",
            "Your business",
            Icons.Warehouse,
            () => Ui.ClosePlayerProfilePanel()
        );
        body.AddParagraph("Click the name to change it.", TextStyle.Body.In(Theme.MutedInk));
        // The returned field becomes warehouseNameField, apart from the one in AddNaming, so the
        // first name and later renames have their own fields and handlers.
        var field = AddNameEntry(body, "Business name", "Rename", Rename);
        field.Owner.Add(new UppercaseInputForBankNameCustomization());
        return (panel, field);

        static void Rename()
        {
            // The length is read before the update call, so the choice rests on what the player
            // typed, whatever that call does to the field. "Ada" gives 3 and closes the panel; an
            // empty field gives 0 and leaves it open. The function is static and cannot capture
            // the local field, hence the way through the controller.
            var isNamed = Ui.warehouseNameField.Text.Length > 0;
            Ui.OnUpdateBankName();
            if (isNamed)
                Ui.ClosePlayerProfilePanel();
        }
    }

    private static TextField AddNameEntry(ColumnLayout body, string name, string caption, Action confirm)
    {
        // The same delegate serves the field's Submitted event and the button, so typing and
        // clicking confirm by the same path.
        var field = body.AddTextField(name, "Type a name");
        field.Submitted += confirm;
        body.AddButton(caption, confirm).WithIcon(Icons.Check).WithKey(Key.Enter);
        return field;
    }

    private static (WorldObject Panel, Label Amount) AddRefund(Element layer)
    {
        var (panel, body) = layer.AddDialog("Refund", "Welcome Back", Icons.Cash);
        body.AddParagraph(
            "The site has been rebuilt since your last visit, so you get back what you spent on it.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        // The amount starts empty and is returned so that the holder of the FlowScreen can fill it
        // in.
        var amount = body.AddLabel("", TextStyle.Huge.Sized(34).In(Theme.Good));
        // Escape is bound to collecting as well, so leaving by key takes the same path as the
        // button.
        body.AddButton("Collect", () => Ui.CloseExistingUpdatePanel(), ButtonStyle.Good).WithKey(Key.Escape, Key.Enter);
        return (panel, amount);
    }

    private static WorldObject AddNoCash(Element layer)
    {
        var (panel, body) = layer.AddDialog("No cash", "Not enough cash", Icons.Cash);
        body.AddParagraph(
            "Deliver orders to earn more, or have a look at today's offers.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        // Escape and Enter both run this handler, so the dialog has no separate way to decline.
        body.AddButton("See offers", () => Ui.OnCloseNoCashPanel()).WithIcon(Icons.Gift).WithKey(Key.Escape, Key.Enter);
        return panel;
    }

    private static WorldObject AddFarmInvitation(Element layer)
    {
        // Closing and travelling are separate handlers: only the button in the body calls
        // OnPressGotoFarm.
        var (panel, body) = layer.AddDialog("Farm", "Grow it yourself", Icons.Sprout, () => Ui.OnPressCloseFarmPanel());
        body.AddParagraph("Fresh goods come from your own farm.", TextStyle.Body.In(Theme.MutedInk));
        body.AddButton("Go to the farm", () => Ui.OnPressGotoFarm(), ButtonStyle.Good);
        return panel;
    }
}
