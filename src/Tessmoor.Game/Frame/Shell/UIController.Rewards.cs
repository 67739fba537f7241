using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The panels that hand a reward or a hire to a rewarded ad.
public sealed partial class UIController
{
    private const float RewardCloseDelay = 2;
    private const int OffersPcTab = 2;

    public RewardScreens rewardScreens = null!;

    /// <summary>What the day summary's ad pays.</summary>
    public int doubleReward;

    private int? shownAdCountdown;
    private bool inGameRewardRoutineEnabled;
    private AdsMediationManager.RewardedVieoResponse? successInGameRewardResponse;
    private Action? rewardPanelCloseAction;
    private string inGameRewardId = "";
    private Action? successRv;
    private Action? failRV;

    public WorldObject summaryPanel => rewardScreens.summaryPanel;
    public WorldObject inGameRewardPanel => rewardScreens.inGameRewardPanel;
    public WorldObject hiringRvPanel => rewardScreens.hiringRvPanel;
    public Label adsTimerDisplay => rewardScreens.adsTimerDisplay;

    public void UpdateAdsTimer(int seconds)
    {
        if (seconds == shownAdCountdown)
            return;
        shownAdCountdown = seconds;
        adsTimerDisplay.Owner.Parent?.SetActive(seconds > 0);
        string text = $"Displaying Ad In: {seconds} Seconds";
        adsTimerDisplay.Owner.Get<LocalizeText>()?.UpdateText(text);
        adsTimerDisplay.Text = text;
    }

    public void ShownSummaryPanel(int tOrder, int cash)
    {
        if (tOrder < 1 || cash < 1)
        {
            HideSummary();
            return;
        }

        summaryPanel.SetActive(true);
        rewardScreens.totalOrderTxt.Text = $"{tOrder}";
        rewardScreens.totalCashTxt.Text = $"${cash}";
        doubleReward = cash;
    }

    public void OnPressCloseSummaryBtn()
    {
        HideSummary();
        doubleReward = 0;
    }

    public void OnPressCloseDobleIncomeSummaryBtn()
    {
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
        inGameRewardPanel.SetActive(true);
        rewardScreens.inGameRwdPanelCloseBtn.SetActive(false);
        rewardScreens.rewardPanelHeader.Sprite = rewardScreens.rewardPanelHeaderImgs[headerIndex];
        successInGameRewardResponse = successAction;
        inGameRewardId = eventId;
        rewardPanelCloseAction = closeAction;
        if (!inGameRewardRoutineEnabled)
            StartRoutine(ShowRewardCloseButtonSoon());

        FillRewardCells(rewards);
        rewardScreens.rewardPanelNote.SetActive(rewards.Any(reward => reward.displayPermanentTag));
        LevelManager.instance.PlayLevelUpSound();
        LevelUpUiManager.instance.DisplayConfetti();
    }

    public void OnInGameRewardDoublePressed()
    {
        AdsMediationManager.instance.ShowRewardedVideo(OnSuccessInGameRewardDoubled, OnFailDoubleInGameReward);
        GameManager.instance.CallQuasel(inGameRewardId + "_DbldRvPrsd");
    }

    public void OnCloseInGameRewardPanel(bool btnPrsd)
    {
        successInGameRewardResponse = null;
        inGameRewardPanel.SetActive(false);
        if (btnPrsd)
            GameManager.instance.CallQuasel(inGameRewardId + "_DbldSkpd");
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
        successRv = successAction;
        failRV = failure;
        if (type == EmployeeType.StoreRestocker)
            return;
        rewardScreens.hiringHeadingText.UpdateText("Hire A " + (string.IsNullOrEmpty(name) ? type.ToString() : name));
        rewardScreens.hiringTimeText.Text = $"{(int)(GameController.instance.dayCycleMinutes * days):00}:00h";
        rewardScreens.rvCountText.Text = $"{rvCount}";
        hiringRvPanel.SetActive(true);
    }

    public void OnPressHiringRV() => AdsMediationManager.instance.ShowRewardedVideo(OnSuccessHiringRV, OnFailHiringRV);

    public void OnCloseHiringRV() => hiringRvPanel.SetActive(false);

    public void OnPressCashContainer()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete("Order_Tut"))
        {
            DisplayInstructions("Follow Tutorial Instrucions!");
            return;
        }

        pcClickPanel.SetActive(true);
        AdsMediationManager.instance.RemoveBannerAd();
        OnPcTabPressed(OffersPcTab);
        IAPUiManager.Instance.OnSubPanelBtnPressed((int)IAPCategory.SingleItem);
    }

    public void OnCloseNoCashPanel()
    {
        OnPressCashContainer();
        notEnoughCashPanel.SetActive(false);
    }

    public void OnFailMonetizationRVTheftMoneyRecover(string message)
    {
        GameManager.instance.CallQuasel("theftmoneyrecoverfailed");
        DisplayInstructions(message);
    }

    public void OnFailMonetizationRVThiefBuster(string message)
    {
        GameManager.instance.CallQuasel("theifbusteraquirfailed");
        DisplayInstructions(message);
    }

    private void HideSummary()
    {
        summaryPanel.SetActive(false);
        GameController.instance.isSummaryShown = false;
    }

    private void OnSuccessInGameRewardDoubledSummary(string message)
    {
        Payout.Cash(doubleReward);
        GameManager.instance.CallQuasel(inGameRewardId + "RwdDbld");
        doubleReward = 0;
    }

    private void OnFailDoubleInGameRewardSummary(string message)
    {
        DisplayInstructions(message);
        doubleReward = 0;
    }

    private IEnumerable<Wait> ShowRewardCloseButtonSoon()
    {
        inGameRewardRoutineEnabled = true;
        yield return Wait.Seconds(RewardCloseDelay);
        rewardScreens.inGameRwdPanelCloseBtn.SetActive(true);
        inGameRewardRoutineEnabled = false;
    }

    private void FillRewardCells(IReadOnlyList<RewardDisplay> rewards)
    {
        var cells = rewardScreens.inGameRewardCntnrList;
        while (cells.ChildCount < rewards.Count)
            rewardScreens.inGameRewardItemRef.Spawn(cells).LocalScale = Vector3.One;

        for (int i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.Child(i);
            cell.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            cell.Require<Animator>().Play($"Anim_{i % 2}");
            cell.Child(0).Require<Image>().Sprite = rewards[i].rewardImg;
            cell.Child(1).Require<LocalizeText>().UpdateText(rewards[i].rewardDesc);
            cell.Child(2).SetActive(rewards[i].displayPermanentTag);
        }
    }

    private void OnSuccessInGameRewardDoubled(string message)
    {
        // Closing may open the next objective's panel, which has an id of its own.
        string doubledId = inGameRewardId;
        successInGameRewardResponse?.Invoke(message);
        OnCloseInGameRewardPanel(false);
        GameManager.instance.CallQuasel(doubledId + "RwdDbld");
    }

    private void OnFailDoubleInGameReward(string message) => DisplayInstructions(message);

    private void OnSuccessHiringRV(string message)
    {
        OnCloseHiringRV();
        successRv?.Invoke();
    }

    private void OnFailHiringRV(string message)
    {
        OnCloseHiringRV();
        failRV?.Invoke();
        DisplayInstructions(message);
    }
}
