/*
 * Lays out the PC's upgrades page and supplies the templates from which its tabs, panels and
 * entries are made. Build creates the category column and the panel area, then gives both to an
 * UpgradesUIManager on a child of the host. Tabs and panels are not built at once: their templates
 * hold delegates, and each built object carries a small component with the references needed to
 * fill it. A buy button reports back through the manager's static instance, using its index in
 * Entries.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Retail.Upgrades;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>The upgrades page of the PC.</summary>
public static class UpgradesPage
{
    /// <summary>
    /// The position is the upgrade's number: AddEntry passes it to OnUpgradeBtnPressed. Reordering
    /// the rows therefore changes which number each button sends.
    /// </summary>
    private static readonly (string Name, Sprite Icon, Color Color)[] Entries =
    [
        ("Fresh Paint", Icons.Brush, Theme.Accent),
        ("Faster Service", Icons.Clock, Theme.Info),
        ("Extra Staff", Icons.People, Theme.Good),
        ("Better Security", Icons.Shield, Theme.Advert),
    ];

    /// <summary>Fills the page. The manager goes on <paramref name="host"/>, which must stay active while the PC is closed.</summary>
    public static void Build(Element page, WorldObject host)
    {
        var categories = page.AddGroup("Categories").DownLeft(0, 180).AsColumn(8, fitsHeight: false);
        // The column is 180 wide and the panels start at 192, which leaves a gap of 12.
        var panels = page.AddGroup("Panels").Fill(192, 0, 0, 0);
        var well = panels.AddImage(Theme.Well).Fill();
        well.AddIcon(Icons.Upgrade, 56, Theme.MutedInk).At(Anchor.Center, 0, -36);
        well.AddText("Choose a business to see its upgrades", TextStyle.Body.In(Theme.MutedInk))
            .At(Anchor.Center, 0, 24)
            .Wide(520);

        // In both arrays the plain look comes first and the selected one second. Categories and
        // sub-categories share the same arrays, so an element changed in one would change in the
        // other.
        Sprite[] tabs = [Theme.Tab, Theme.SelectedTab];
        Color[] inks = [Theme.Ink, Theme.Light];
        host.AddChild("Upgrades")
            .Add(
                new UpgradesUIManager
                {
                    upgradeCatBtnsCntnr = categories.Owner,
                    upgradePanelCntnr = panels.Owner,
                    upgrdCatBtnRef = new Template("Category", () => Tab(180, 52)),
                    upgrdCatPnlRef = new Template("Category panel", CategoryPanel),
                    upgrdSubCatBtnRef = new Template("Sub-category", () => Tab(190, 42)),
                    upgrdSubCatPnlRef = new Template("Sub-category panel", SubCategoryPanel),
                    upgrdCatBtnImgs = tabs,
                    upgrdSubCatBtnImgs = tabs,
                    upgrdBtnImgs = [ButtonStyle.Good.Face],
                    upgrdCatBtnTxts = inks,
                    upgrdSubCatBtnTxts = inks,
                    upgrdBtnTxtClrs = [ButtonStyle.Good.Ink],
                    uiButtonSound = Sounds.Click,
                }
            );
    }

    /// <summary>
    /// The caption is left blank here and exposed through UpgradeTab, because one template serves
    /// tabs with different names.
    /// </summary>
    private static WorldObject Tab(float width, float height)
    {
        var tab = Widgets.Detached("Tab", width, height).AsButton("", style: ButtonStyle.Tab);
        tab.Owner.Add(new UpgradeTab { caption = tab.Caption() });
        return tab.Owner;
    }

    private static WorldObject CategoryPanel()
    {
        var panel = Widgets.Detached("Panel").Fill().AsPanel(Theme.Well);
        var tabs = panel.AddGroup("Tabs").AcrossTop(12, 42, 12).AsRow(8);
        // The tab row ends at 12 + 42 = 54, so starting the pages at 66 keeps the same margin of
        // 12 between them.
        var pages = panel.AddGroup("Pages").Fill(12, 66, 12, 12);
        panel.Owner.Add(new UpgradeCategoryPanel { tabs = tabs.Owner, pages = pages.Owner });
        return panel.Owner;
    }

    private static WorldObject SubCategoryPanel()
    {
        var panel = Widgets.Detached("Panel").Fill();
        // The grid sits at the top of a filling group with a height of 0 and FitsHeight off, so
        // its own height does not follow its entries.
        var grid = panel.AddGroup("View").Fill().AddGroup("Entries").AcrossTop(0, 0).AsGrid(210, 230);
        grid.FitsHeight = false;
        for (int index = 0; index < Entries.Length; index++)
            AddEntry(grid, index);
        panel.Owner.Add(new UpgradeSubCategoryPanel { grid = grid.Owner });
        return panel.Owner;
    }

    /// <summary>
    /// Takes the index as a parameter so that each button's lambda captures its own copy. Capturing
    /// the loop variable of the caller instead would make all four buttons send 4, its value after
    /// the loop.
    /// </summary>
    private static void AddEntry(GridLayout grid, int index)
    {
        var (name, icon, color) = Entries[index];
        var entry = grid.AddPanel(name, Theme.Tile);
        var heading = entry.AddGroup("Heading").Fill();
        heading.AddImage(Theme.Rounded, color).AcrossTop(10, 112, 10).AddIcon(icon, 60);
        heading.AddText(name, TextStyle.Strong).AcrossTop(130, 26, 10);

        var footer = entry.AddGroup("Footer").AcrossBottom(12, 46, 10);
        var padlock = footer.AddIcon(Icons.Padlock, 30).At(Anchor.Left, 2);
        // Starts at 40, clear of the padlock, which spans 2 to 32. Both can thus be shown side by
        // side, and UpgradeEntry holds each one's owner so they can be switched separately.
        var buy = footer
            .AddButton("", () => UpgradesUIManager.instance.OnUpgradeBtnPressed(index), ButtonStyle.Good)
            .Named("Buy " + name)
            .Fill(40, 0, 0, 0)
            .WithIcon(Icons.Cart);
        entry.Owner.Add(
            new UpgradeEntry
            {
                padlock = padlock.Owner,
                buyButton = buy.Owner,
                buyCaption = buy.Caption(),
            }
        );
    }
}
