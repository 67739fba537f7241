/*
 * Builds the hidden controls that boxes, cartons and empty machines bring up during play. The
 * methods only create each control and return its object, so the caller must keep it and decide
 * when it shows. Clicks and keys look up the manager's instance at the moment of the press, not
 * when the control is built.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>The small panels that goods bring up during play. None of them frees the cursor.</summary>
internal static class GoodsPanels
{
    public static WorldObject AddOpenButton(GameScreens screens) =>
        AddHeldButton(screens, "Open Box", () => BoxManager.instance.OnPressOpenBoxPickedPanel());

    /// <summary>
    /// Shares its place and the F key with the open button, so showing both at once would stack
    /// them and bind one key twice.
    /// </summary>
    public static WorldObject AddLidButton(GameScreens screens) =>
        AddHeldButton(screens, "Lid", () => UIController.instance.DoorOpenClose());

    /// <summary>What an empty machine shows: the supply it needs, and a button to that page of the store.</summary>
    public static WorldObject AddShortcut(GameScreens screens, SupplyShortcut shortcut)
    {
        // Takes the item numbered 0 of the sub-category as the supply to show. It has to be in the
        // catalogue by now, because its name and sprite are read once, here, and not again when
        // the panel appears.
        ItemData supply = ItemCatalogue.Find(new ItemAddress(shortcut.Category, shortcut.SubCategory, 0))!;
        ColumnLayout card = screens
            .HoverPanel.AddPanel($"{shortcut.MachineName} shortcut", Theme.Glass)
            .At(Anchor.Right)
            .Wide(250)
            .Hidden()
            .AsColumn(spacing: 8, padding: 16);
        card.AddText("Out of supplies", TextStyle.Small.Light);
        card.AddText(supply.itemName, TextStyle.Heading.Light);
        card.AddImage(supply.itemSprite).Tall(96);
        // The press hands over the same shortcut object that the panel was built from, which is
        // how the PC learns which page to open.
        card.AddButton("Buy more", () => UIController.instance.Pc.OnPressSupplyShortcut(shortcut), ButtonStyle.Good)
            .WithIcon(Icons.Cart)
            .WithKey(Key.G);
        return card.Owner;
    }

    private static WorldObject AddHeldButton(GameScreens screens, string caption, Action onClick) =>
        screens
            .Hands.AddButton(caption, onClick)
            .AcrossBottom(0, 54)
            .WithIcon(Icons.OpenBox)
            .WithKey(Key.F)
            .Hidden()
            .Owner;
}
