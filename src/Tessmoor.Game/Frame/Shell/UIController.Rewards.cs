/*
 * Passes the day summary, the in-game reward panel, the hiring panel and the ad outcomes to one
 * RewardPresenter, built over rewardScreens on first use. What an ad's success or failure leads to
 * is supplied by the caller as callbacks, so this class knows nothing of the reward itself. The
 * doubled amount and the analytics name are kept here as shared state, which the presenter can
 * reach through the controller it is given.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The panels that hand a reward or a hire to a rewarded ad.
public sealed partial class UIController
{
    /// <summary>
    /// Has to be assigned before Rewards or any of the panel properties below is read, since they
    /// all go through it.
    /// </summary>
    public RewardScreens rewardScreens = null!;

    /// <summary>What the day summary's ad pays.</summary>
    public int doubleReward;

    /// <summary>The analytics name of the reward panel on show.</summary>
    internal string inGameRewardId = "";

    private RewardPresenter? rewards;

    /// <summary>
    /// One presenter serves all the reward panels and lasts as long as this controller, so what it
    /// remembers from opening a panel is still there when a button is pressed.
    /// </summary>
    public RewardPresenter Rewards => rewards ??= new RewardPresenter(this, rewardScreens);

    public WorldObject summaryPanel => rewardScreens.summaryPanel;
    public WorldObject inGameRewardPanel => rewardScreens.inGameRewardPanel;
    public WorldObject hiringRvPanel => rewardScreens.hiringRvPanel;
    public Label adsTimerDisplay => rewardScreens.adsTimerDisplay;

    public void UpdateAdsTimer(int seconds) => Rewards.UpdateAdsTimer(seconds);

    public void ShownSummaryPanel(int tOrder, int cash) => Rewards.ShownSummaryPanel(tOrder, cash);

    public void OnPressCloseSummaryBtn() => Rewards.OnPressCloseSummaryBtn();

    public void OnPressCloseDobleIncomeSummaryBtn() => Rewards.OnPressCloseDobleIncomeSummaryBtn();

    /// <summary>
    /// Inside this method the parameter rewards hides the private field of the same name. The call
    /// goes through the property Rewards, with a capital, which also makes sure the presenter
    /// exists.
    /// </summary>
    public void EnableInGameRewardPanel(
        int headerIndex,
        string eventId,
        IReadOnlyList<RewardDisplay> rewards,
        AdsMediationManager.RewardedVieoResponse? successAction,
        Action? closeAction
    ) => Rewards.EnableInGameRewardPanel(headerIndex, eventId, rewards, successAction, closeAction);

    public void OnInGameRewardDoublePressed() => Rewards.OnInGameRewardDoublePressed();

    public void OnCloseInGameRewardPanel(bool btnPrsd) => Rewards.OnCloseInGameRewardPanel(btnPrsd);

    /// <summary>
    /// Either callback may be null, when the caller has nothing to do on that outcome.
    /// </summary>
    public void EnableHiringPanel(
        EmployeeType type,
        string name,
        float days,
        int rvCount,
        Action? successAction,
        Action? failure
    ) => Rewards.EnableHiringPanel(type, name, days, rvCount, successAction, failure);

    public void OnPressHiringRV() => Rewards.OnPressHiringRV();

    public void OnCloseHiringRV() => Rewards.OnCloseHiringRV();

    public void OnPressCashContainer() => Rewards.OnPressCashContainer();

    public void OnCloseNoCashPanel() => Rewards.OnCloseNoCashPanel();

    public void OnFailMonetizationRVTheftMoneyRecover(string message) =>
        Rewards.OnFailMonetizationRVTheftMoneyRecover(message);

    public void OnFailMonetizationRVThiefBuster(string message) => Rewards.OnFailMonetizationRVThiefBuster(message);
}
