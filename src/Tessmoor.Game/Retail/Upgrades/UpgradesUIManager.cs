/*
 * Builds the upgrades page from templates and keeps one category and one sub-category of it
 * selected. InitializeUpgradePanels has to run as a routine first: it fills upgradeCategories and
 * ties each button to its index. From then on currentUpgrdCat and currentSubCat hold the state,
 * and Category, SubCategory and Grid look up the parts on show from them at each use. A press
 * therefore restores the old selection, changes the index and highlights the new one, in that
 * order.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Upgrades;

/// <summary>The upgrades page of the PC. It shows two categories and restyles their buttons; nothing is bought here.</summary>
public sealed class UpgradesUIManager : Singleton<UpgradesUIManager>
{
    /// <summary>
    /// The looks are indexes into the sprite and colour arrays below, so the arrays of both kinds
    /// of tab need an entry at 0 and at 1.
    /// </summary>
    private const int Normal = 0;
    private const int Selected = 1;

    public required WorldObject upgradeCatBtnsCntnr;
    public required WorldObject upgradePanelCntnr;

    /// <summary>A button, with an <see cref="UpgradeTab"/>.</summary>
    public required Template upgrdCatBtnRef;

    /// <summary>With an <see cref="UpgradeCategoryPanel"/>.</summary>
    public required Template upgrdCatPnlRef;

    /// <summary>A button, with an <see cref="UpgradeTab"/>.</summary>
    public required Template upgrdSubCatBtnRef;

    /// <summary>With an <see cref="UpgradeSubCategoryPanel"/>, whose entries each have an <see cref="UpgradeEntry"/>.</summary>
    public required Template upgrdSubCatPnlRef;

    // The looks of the three kinds of button: normal, then selected.
    public required Sprite[] upgrdCatBtnImgs;
    public required Sprite[] upgrdSubCatBtnImgs;
    public required Sprite[] upgrdBtnImgs;
    public required Color[] upgrdCatBtnTxts;
    public required Color[] upgrdSubCatBtnTxts;
    public required Color[] upgrdBtnTxtClrs;
    public SoundClip? uiButtonSound;

    public List<CategoryPanel> upgradeCategories = [];
    /// <summary>
    /// -1 selects nothing: the lookups below then give null, and the methods that restyle through
    /// them do nothing.
    /// </summary>
    public int currentUpgrdCat = -1;
    public int currentSubCat = -1;

    private CategoryPanel? Category => upgradeCategories.ElementAtOrDefault(currentUpgrdCat);

    private StorePanelReference? SubCategory => Category?.subPanelRefs.GetValueOrDefault(currentSubCat);

    private WorldObject? Grid => SubCategory?.storePanel.Require<UpgradeSubCategoryPanel>().grid;

    public IEnumerable<Wait> InitializeUpgradePanels()
    {
        upgradeCategories = [];
        yield return Wait.For(InitializeMotelUpgrade());
        yield return Wait.For(InitializGasStationUpgrade());
    }

    /// <summary>
    /// AddCategory is an iterator, so calling this builds nothing until a routine runs the result.
    /// </summary>
    public IEnumerable<Wait> InitializeMotelUpgrade() => AddCategory("Motel", "Motel_Panel", "Rooms");

    public IEnumerable<Wait> InitializGasStationUpgrade() =>
        AddCategory("Gas Station", "GasStation_Panel", "Filling Machines");

    public void OnUpgradeCatBtnPressed(int index)
    {
        // Pressing the open category again merely clears the captions that OnUpgradeBtnPressed has
        // set in the open grid.
        if (index == currentUpgrdCat)
        {
            UpdateLockStatus();
            return;
        }

        SoundController.instance.OnPlayInteractionSound(uiButtonSound);
        // Both calls find what to hide through the current indexes, so they must come before the
        // change. On the first press nothing is selected and they do nothing.
        ShowSubCategory(Normal);
        ShowCategory(Normal);
        currentUpgrdCat = index;
        ShowCategory(Selected);
        // Cleared so that the next call is not taken for a repeat. Going from Motel to Gas
        // Station, the old sub-category 0 would otherwise equal the new 0, and the new panel would
        // stay hidden.
        currentSubCat = -1;
        OnUpgradeSubCatBtnPressed(0);
    }

    public void OnUpgradeSubCatBtnPressed(int index)
    {
        if (index == currentSubCat)
            return;
        SoundController.instance.OnPlayInteractionSound(uiButtonSound);
        ShowSubCategory(Normal);
        // Comparing with true also returns when no category is selected. A key that is present is
        // what lets the code below rely on Grid once currentSubCat is set.
        if (Category?.subPanelRefs.ContainsKey(index) != true)
            return;
        currentSubCat = index;
        ShowSubCategory(Selected);
        StartRoutine(UpdateItemsScrollerPanel(Grid!));
        UpdateLockStatus();
    }

    public void UpdateLockStatus()
    {
        foreach (var entry in Grid?.Children ?? [])
            ShowEntry(entry, "");
    }

    /// <summary>
    /// The index is the entry's position among the grid's children, and one out of range is
    /// ignored. Captions set on other entries stay until UpdateLockStatus clears them.
    /// </summary>
    public void OnUpgradeBtnPressed(int index)
    {
        if (Grid?.Children.ElementAtOrDefault(index) is { } entry)
            ShowEntry(entry, "Purchase");
    }

    /// <summary>Makes the grid as tall as its rows, once it has been laid out.</summary>
    public static IEnumerable<Wait> UpdateItemsScrollerPanel(WorldObject grid)
    {
        yield return Wait.Frame;
        var layout = grid.Require<GridLayout>();
        var frame = grid.Require<Element>();
        float width = frame.Width - layout.Padding.Left - layout.Padding.Right;
        var pitch = layout.CellSize + layout.Spacing;
        // One spacing is added because n columns have n - 1 gaps. With cells of 300 and a spacing
        // of 20, a width of 940 gives 960 / 320 = 3 columns; without the addition it would give 2.
        // At least 1 keeps the division below from failing in a narrow frame.
        int columns = Math.Max(1, (int)((width + layout.Spacing.X) / pitch.X));
        // Rounds up in whole numbers: 7 entries in 3 columns make 9 / 3 = 3 rows, and an empty
        // grid makes 0.
        int rows = (grid.ChildCount + columns - 1) / columns;
        // Each row brings its spacing along, so the last one leaves a gap at the bottom.
        frame.Size = frame.Size with { Y = rows * pitch.Y + layout.Padding.Top };
    }

    private IEnumerable<Wait> AddCategory(string name, string panelName, string subName)
    {
        yield return Wait.Frame;
        // No wait comes between reading the count and adding the category, so the index held by
        // the button's handler is the category's place in the list: 0 for the first, 1 for the
        // second.
        int index = upgradeCategories.Count;
        var button = AddButton(upgrdCatBtnRef, upgradeCatBtnsCntnr, name, () => OnUpgradeCatBtnPressed(index));
        var panel = AddPanel(upgrdCatPnlRef, upgradePanelCntnr, panelName);
        var category = new CategoryPanel { panelRefs = new(button, panel) };
        var parts = panel.Require<UpgradeCategoryPanel>();
        // The key must match the number the button passes; 0 is also the one
        // OnUpgradeCatBtnPressed opens by itself.
        category.subPanelRefs[0] = new(
            AddButton(upgrdSubCatBtnRef, parts.tabs, subName, () => OnUpgradeSubCatBtnPressed(0)),
            AddPanel(upgrdSubCatPnlRef, parts.pages, subName + "_Panel")
        );
        upgradeCategories.Add(category);
        yield return Wait.Frame;
        yield return Wait.Frame;
    }

    private static WorldObject AddButton(Template template, WorldObject parent, string caption, Action pressed)
    {
        var button = template.Spawn(parent);
        button.Name = caption;
        button.Require<Button>().Clicked += pressed;
        // The text goes through LocalizeText, which must therefore sit on the same object as the
        // caption's label.
        button.Require<UpgradeTab>().caption.Owner.Require<LocalizeText>().UpdateText(caption);
        return button;
    }

    private static WorldObject AddPanel(Template template, WorldObject parent, string name)
    {
        var panel = template.Spawn(parent);
        panel.Name = name;
        panel.SetActive(false);
        return panel;
    }

    private void ShowCategory(int look)
    {
        if (Category?.panelRefs is not { } category)
            return;
        Restyle(category.storeBtn, upgrdCatBtnImgs[look], upgrdCatBtnTxts[look]);
        category.storePanel.SetActive(look == Selected);
    }

    private void ShowSubCategory(int look)
    {
        if (SubCategory is not { } subCategory)
            return;
        Restyle(subCategory.storeBtn, upgrdSubCatBtnImgs[look], upgrdSubCatBtnTxts[look]);
        // The selected tab cannot be pressed again until another selection sets it back to normal.
        subCategory.storeBtn.Require<Button>().Interactable = look == Normal;
        subCategory.storePanel.SetActive(look == Selected);
    }

    /// <summary>
    /// Both callers get the padlock and the normal look; they differ in the caption alone.
    /// </summary>
    private void ShowEntry(WorldObject entry, string caption)
    {
        var parts = entry.Require<UpgradeEntry>();
        Restyle(parts.buyButton.Require<Image>(), parts.buyCaption, upgrdBtnImgs[Normal], upgrdBtnTxtClrs[Normal]);
        parts.buyCaption.Owner.Require<LocalizeText>().UpdateText(caption);
        parts.padlock.SetActive(true);
    }

    private static void Restyle(WorldObject button, Sprite picture, Color textColor) =>
        Restyle(button.Require<Image>(), button.Require<UpgradeTab>().caption, picture, textColor);

    /// <summary>
    /// Takes the face and label separately because a buy button's label comes from its
    /// UpgradeEntry, not from an UpgradeTab.
    /// </summary>
    private static void Restyle(Image face, Label caption, Sprite picture, Color textColor)
    {
        face.Sprite = picture;
        caption.Color = textColor;
    }
}
