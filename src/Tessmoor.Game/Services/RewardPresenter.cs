/*
 * Shows the reward, hiring and day summary panels and connects their buttons to rewarded ads.
 * Opening the reward or hiring panel stores the caller's callbacks; a press starts an ad, and its
 * outcome runs them. The summary works with an amount, doubleReward, instead of a callback. There
 * is one set of fields for each kind of panel, so a new opening replaces the callbacks of the one
 * before.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>The panels that hand a reward or a hire to a rewarded ad, the day summary and the interstitial countdown.</summary>
public sealed class RewardPresenter(UIController ui, RewardScreens parts) : IScreenPresenter
{
    public RewardScreens Parts { get; } = parts;

    /// <summary>What the day summary's ad pays.</summary>
    public int doubleReward;

    /// <summary>The analytics name of the reward panel on show.</summary>
    internal string inGameRewardId = "";

    private const float RewardCloseDelay = 2;
    private const int OffersPcTab = 2;

    /// <summary>
    /// The last countdown value shown, null before the first, so the texts are rewritten only when
    /// the number changes.
    /// </summary>
    private int? shownAdCountdown;
    /// <summary>
    /// True while a routine is waiting to show the close button, so that a second one isn't started
    /// beside it.
    /// </summary>
    private bool inGameRewardRoutineEnabled;
    private AdsMediationManager.RewardedVieoResponse? successInGameRewardResponse;
    private Action? rewardPanelCloseAction;
    private Action? successRv;
    private Action? failRV;

    public void UpdateAdsTimer(int seconds)
    {
        if (seconds == shownAdCountdown)
            return;
        shownAdCountdown = seconds;
        // The label's parent is switched, so whatever surrounds the text goes with it. Zero and
        // negative values hide it.
        Parts.adsTimerDisplay.Owner.Parent?.SetActive(seconds > 0);
        string text = $"Displaying Ad In: {seconds} Seconds";
        Parts.adsTimerDisplay.Owner.Get<LocalizeText>()?.UpdateText(text);
        Parts.adsTimerDisplay.Text = text;
    }

    public void ShownSummaryPanel(int tOrder, int cash)
    {
        // A day without orders or cash gets no summary. With 3 orders and 250 cash the panel shows
        // "3" and "$250", and doubleReward becomes 250.
        if (tOrder < 1 || cash < 1)
        {
            HideSummary();
            return;
        }

        Parts.summaryPanel.SetActive(true);
        Parts.totalOrderTxt.Text = $"{tOrder}";
        Parts.totalCashTxt.Text = $"${cash}";
        doubleReward = cash;
    }

    public void OnPressCloseSummaryBtn()
    {
        // Closing without the ad gives up the payout.
        HideSummary();
        doubleReward = 0;
    }

    public void OnPressCloseDobleIncomeSummaryBtn()
    {
        // Only the panel goes here; doubleReward has to last until the ad ends, and the success or
        // failure callback then clears it.
        HideSummary();
        AdsMediationManager.instance.ShowRewardedVideo(
            OnSuccessInGameRewardDoubledSummary,
            OnFailDoubleInGameRewardSummary
        );
        GameManager.instance.CallQuasel("_DbldRvPrsdSumm");
    }

    public void EnableInGameRewardPanel(
        int headerIndex,
        string eventId,
        IReadOnlyList<RewardDisplay> rewards,
        AdsMediationManager.RewardedVieoResponse? successAction,
        Action? closeAction
    )
    {
        Parts.inGameRewardPanel.SetActive(true);
        // The close button stays hidden at first, and ShowRewardCloseButtonSoon brings it back
        // after 2 seconds.
        Parts.inGameRwdPanelCloseBtn.SetActive(false);
        Parts.rewardPanelHeader.Sprite = Parts.rewardPanelHeaderImgs[headerIndex];
        successInGameRewardResponse = successAction;
        inGameRewardId = eventId;
        rewardPanelCloseAction = closeAction;
        if (!inGameRewardRoutineEnabled)
            ui.StartRoutine(ShowRewardCloseButtonSoon());

        FillRewardCells(rewards);
        // The note appears as soon as one of the rewards is marked permanent.
        Parts.rewardPanelNote.SetActive(rewards.Any(reward => reward.displayPermanentTag));
        LevelManager.instance.PlayLevelUpSound();
        LevelUpUiManager.instance.DisplayConfetti();
    }

    public void OnInGameRewardDoublePressed()
    {
        AdsMediationManager.instance.ShowRewardedVideo(OnSuccessInGameRewardDoubled, OnFailDoubleInGameReward);
        GameManager.instance.CallQuasel(inGameRewardId + "_DbldRvPrsd");
    }

    /// <summary>
    /// btnPrsd tells a player's own closing, which is reported as a skipped ad, from the closing
    /// that follows a successful one.
    /// </summary>
    public void OnCloseInGameRewardPanel(bool btnPrsd)
    {
        successInGameRewardResponse = null;
        Parts.inGameRewardPanel.SetActive(false);
        if (btnPrsd)
            GameManager.instance.CallQuasel(inGameRewardId + "_DbldSkpd");
        // Runs last because it may open the next reward panel; any earlier, the lines above would
        // hide that panel and drop its success action.
        rewardPanelCloseAction?.Invoke();
    }

    public void EnableHiringPanel(
        EmployeeType type,
        string name,
        float days,
        int rvCount,
        Action? successAction,
        Action? failure
    )
    {
        // Stored before the check on the type: a StoreRestocker opens no panel here, yet
        // OnPressHiringRV will still run its callbacks.
        successRv = successAction;
        failRV = failure;
        if (type == EmployeeType.StoreRestocker)
            return;
        Parts.hiringHeadingText.UpdateText("Hire A " + (string.IsNullOrEmpty(name) ? type.ToString() : name));
        // The cast drops fractions and the format pads to two digits: a cycle of 10 times 0.5 days
        // gives "05:00h", and 24 times 1.5 gives "36:00h".
        Parts.hiringTimeText.Text = $"{(int)(GameController.instance.dayCycleMinutes * days):00}:00h";
        Parts.rvCountText.Text = $"{rvCount}";
        Parts.hiringRvPanel.SetActive(true);
    }

    public void OnPressHiringRV() => AdsMediationManager.instance.ShowRewardedVideo(OnSuccessHiringRV, OnFailHiringRV);

    /// <summary>
    /// Closing runs neither the success nor the failure callback.
    /// </summary>
    public void OnCloseHiringRV() => Parts.hiringRvPanel.SetActive(false);

    /// <summary>
    /// Leads to the offers page on the PC with its SingleItem tab open. Until the "Order_Tut"
    /// tutorial is complete, the player gets only an instruction.
    /// </summary>
    public void OnPressCashContainer()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete("Order_Tut"))
        {
            ui.DisplayInstructions("Follow Tutorial Instrucions!");
            return;
        }

        ui.pcClickPanel.SetActive(true);
        AdsMediationManager.instance.RemoveBannerAd();
        ui.OnPcTabPressed(OffersPcTab);
        IAPUiManager.Instance.OnSubPanelBtnPressed((int)IAPCategory.SingleItem);
    }

    public void OnCloseNoCashPanel()
    {
        OnPressCashContainer();
        // Hidden in either case, even when the tutorial kept the offers from opening.
        ui.notEnoughCashPanel.SetActive(false);
    }

    public void OnFailMonetizationRVTheftMoneyRecover(string message)
    {
        GameManager.instance.CallQuasel("theftmoneyrecoverfailed");
        ui.DisplayInstructions(message);
    }

    public void OnFailMonetizationRVThiefBuster(string message)
    {
        GameManager.instance.CallQuasel("theifbusteraquirfailed");
        ui.DisplayInstructions(message);
    }

    private void HideSummary()
    {
        Parts.summaryPanel.SetActive(false);
        // The flag is cleared along with the panel, so GameController no longer counts the summary
        // as shown.
        GameController.instance.isSummaryShown = false;
    }

    private void OnSuccessInGameRewardDoubledSummary(string message)
    {
        // Paid before the amount is set to zero below.
        Payout.Cash(doubleReward);
        GameManager.instance.CallQuasel(inGameRewardId + "RwdDbld");
        doubleReward = 0;
    }

    private void OnFailDoubleInGameRewardSummary(string message)
    {
        ui.DisplayInstructions(message);
        doubleReward = 0;
    }

    private IEnumerable<Wait> ShowRewardCloseButtonSoon()
    {
        inGameRewardRoutineEnabled = true;
        yield return Wait.Seconds(RewardCloseDelay);
        Parts.inGameRwdPanelCloseBtn.SetActive(true);
        inGameRewardRoutineEnabled = false;
    }

    private void FillRewardCells(IReadOnlyList<RewardDisplay> rewards)
    {
        var cells = Parts.inGameRewardCntnrList;
        // Cells are reused from one opening to the next: missing ones are spawned and surplus ones
        // hidden. After three rewards, an opening with two leaves the third cell inactive.
        while (cells.ChildCount < rewards.Count)
            Parts.inGameRewardItemRef.Spawn(cells).LocalScale = Vector3.One;

        foreach ((int i, WorldObject cell) in cells.Children.Index())
        {
            cell.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            // Even cells play Anim_0 and odd ones Anim_1.
            cell.Require<Animator>().Play($"Anim_{i % 2}");
            var parts = cell.Require<RewardCell>();
            parts.picture.Sprite = rewards[i].rewardImg;
            parts.caption.Owner.Require<LocalizeText>().UpdateText(rewards[i].rewardDesc);
            parts.permanentTag.SetActive(rewards[i].displayPermanentTag);
        }
    }

    private void OnSuccessInGameRewardDoubled(string message)
    {
        // Closing may open the next objective's panel, which has an id of its own.
        string doubledId = inGameRewardId;
        // Must run before closing, which clears the action. The false below keeps this closing
        // from being reported as skipped.
        successInGameRewardResponse?.Invoke(message);
        OnCloseInGameRewardPanel(false);
        GameManager.instance.CallQuasel(doubledId + "RwdDbld");
    }

    private void OnFailDoubleInGameReward(string message) => ui.DisplayInstructions(message);

    private void OnSuccessHiringRV(string message)
    {
        // Closed before the callback runs, so a callback that opens the panel again doesn't have
        // it hidden straight away.
        OnCloseHiringRV();
        successRv?.Invoke();
    }

    private void OnFailHiringRV(string message)
    {
        OnCloseHiringRV();
        failRV?.Invoke();
        ui.DisplayInstructions(message);
    }

    public void Reset()
    {
        Parts.summaryPanel.SetActive(false);
        Parts.hiringRvPanel.SetActive(false);
        // -1 is below zero, so this hides the countdown.
        UpdateAdsTimer(-1);
    }
}
