/*
 * Builds a button for each offer that has a tab, switches between the tabs and shows the loading,
 * failure and success panels. A press on an offer goes to StoreManager, whose ad callbacks return
 * to OnSuccessPurchase or OnFailPurchase. Success is handed on to the offer's own button, which
 * may open the success panel here. InitializeIAPPanel sets the starting state and creates the
 * buttons.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Offers;

/// <summary>The offers page of the PC. It must sit on an object that stays active while the PC is closed.</summary>
public sealed class IAPUiManager : Singleton<IAPUiManager>
{
    /// <summary>One tab: its button, its page and the row of offers on that page.</summary>
    public sealed record IAPSubPanels(
        Image subPanelBtn,
        Label subPanelBtnTxt,
        WorldObject subPanel,
        RowLayout iapProductContainer
    );

    public sealed record IAPSubPanelBtnDisplay(Sprite? btnImg, Color textColor);

    private const float FailureSeconds = 2;

    public required WorldObject loadingPanel;
    public required WorldObject failureResponsePanel;
    public required WorldObject successResponsePanel;
    public required Image successResponseImage;
    public required LocalizeText successResponseText;
    public required Label failureResponseText;
    public required SoundClip btnSound;

    /// <summary>The looks of a tab's button: normal, then selected.</summary>
    public required IAPSubPanelBtnDisplay[] btnDisplays;

    /// <summary>One for each <see cref="IAPCategory"/>.</summary>
    public required IAPSubPanels[] iapSubPanels;

    /// <summary>
    /// The index of the selected tab, or -1 before the first choice, when there is no earlier tab
    /// to hide.
    /// </summary>
    public int currentSubPanelId = -1;
    public bool isFailurePanelDisplayed;

    public static IAPUiManager Instance => instance;

    public void InitializeIAPPanel()
    {
        loadingPanel.SetActive(false);
        failureResponsePanel.SetActive(false);
        successResponsePanel.SetActive(false);
        foreach (var tab in iapSubPanels)
            ShowTab(tab, false);
        CreateIAPItems();
    }

    /// <summary>
    /// Adds buttons without removing earlier ones, so it should run once for each new set of rows.
    /// </summary>
    public void CreateIAPItems()
    {
        // The number of an offer's category is also the index of its tab. A tab without offers
        // gets an empty group from the lookup, so its row is still sized.
        var offersByTab = StoreManager.Instance.inAppProducts.ToLookup(offer => (int)offer.inAppCategory);
        for (int tab = 0; tab < iapSubPanels.Length; tab++)
            FillRow(iapSubPanels[tab].iapProductContainer, [.. offersByTab[tab]]);
    }

    public void OnSubPanelBtnPressed(int id)
    {
        PlayBtnSound();
        // The old tab is hidden before the new one is shown, so pressing the selected tab again
        // leaves it visible.
        if (currentSubPanelId >= 0)
            ShowTab(iapSubPanels[currentSubPanelId], false);
        currentSubPanelId = id;
        ShowTab(iapSubPanels[id], true);
    }

    /// <summary>
    /// The index is a place in StoreManager's list of offers, not a tab.
    /// </summary>
    public void OnWatchAdsBttonClick(int index)
    {
        StoreManager.Instance.OnRequestPurchase(index);
        PlayBtnSound();
    }

    public void OnSuccessPurchase(InAppProduct product)
    {
        HideLoadingPnael();
        // Offers are held by StoreManager, which outlives the scene, so the button may be gone by
        // now. The cash has been granted before this call either way.
        if (product.displayBtnRef.Exists())
            product.displayBtnRef.Require<InAppBtn>().OnSuccessPurchase();
    }

    public void OnFailPurchase(string msg)
    {
        HideLoadingPnael();
        // While a failure is on show, later ones are dropped: the first message stays for its 2
        // seconds and only one call to hide it is pending.
        if (isFailurePanelDisplayed)
            return;
        isFailurePanelDisplayed = true;
        failureResponsePanel.SetActive(true);
        failureResponseText.Text = msg;
        CallLater(HideFailure, FailureSeconds);
    }

    public void EnableSuccessResponsePanel(string message, Sprite? icon)
    {
        successResponsePanel.SetActive(true);
        successResponseImage.Sprite = icon;
        successResponseText.UpdateText(message);
    }

    public void CloseSuccessResponsePanel()
    {
        successResponsePanel.SetActive(false);
        PlayBtnSound();
    }

    public void ShowLoadingPanel() => loadingPanel.SetActive(true);

    public void HideLoadingPnael() => loadingPanel.SetActive(false);

    public void PlayBtnSound() => SoundController.instance.OnPlayInteractionSound(btnSound);

    private static void FillRow(RowLayout row, InAppProduct[] offers)
    {
        foreach (var offer in offers)
        {
            offer.displayBtnRef = offer.iapBtnRef.Spawn(row.Owner);
            offer.displayBtnRef.Require<InAppBtn>().OnInitializeIAPBtn(offer);
        }

        // The first button's width stands for the whole row. Three buttons 200 wide with spacing
        // 10 and left padding 20 give (200 + 10) * 3 + 20 = 650; an empty row keeps only its
        // padding.
        float buttonWidth = offers.FirstOrDefault()?.displayBtnRef?.Require<Element>().Size.X ?? 0;
        var frame = row.Owner.Require<Element>();
        frame.Size = frame.Size with { X = (buttonWidth + row.Spacing) * offers.Length + row.Padding.Left };
    }

    private void ShowTab(IAPSubPanels tab, bool isSelected)
    {
        var look = btnDisplays[isSelected ? 1 : 0];
        tab.subPanel.SetActive(isSelected);
        tab.subPanelBtn.Sprite = look.btnImg;
        tab.subPanelBtnTxt.Color = look.textColor;
    }

    private void HideFailure()
    {
        failureResponsePanel.SetActive(false);
        isFailurePanelDisplayed = false;
    }
}
