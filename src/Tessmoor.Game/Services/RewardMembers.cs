/*
 * Adds the reward panels' members to UIController, so that callers reach them through the
 * interface object. It keeps no state: calls and values go to the RewardPresenter that the
 * interface returns, and the widgets come from that presenter's Parts. A change in a presenter
 * method's parameters has to be repeated here.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>The interface's members for the panels that hand a reward or a hire to a rewarded ad.</summary>
public static class RewardMembers
{
    /// <summary>
    /// Callers use these like UIController's own members, but need this namespace imported.
    /// </summary>
    extension(UIController ui)
    {
        // Looked up anew on each access, so the members below need the presenter to be available
        // from Screen.
        public RewardPresenter Rewards => ui.Screen<RewardPresenter>();

        public RewardScreens rewardScreens => ui.Rewards.Parts;

        /// <summary>What the day summary's ad pays.</summary>
        public int doubleReward
        {
            // Reads and writes reach the presenter's own field, so a value set here is what a
            // successful summary ad pays.
            get => ui.Rewards.doubleReward;
            set => ui.Rewards.doubleReward = value;
        }

        // These hand out the panels themselves. Switching one directly skips the presenter's
        // steps; hiding inGameRewardPanel this way, for example, doesn't run its close action.
        public WorldObject summaryPanel => ui.rewardScreens.summaryPanel;
        public WorldObject inGameRewardPanel => ui.rewardScreens.inGameRewardPanel;
        public WorldObject hiringRvPanel => ui.rewardScreens.hiringRvPanel;
        public Label adsTimerDisplay => ui.rewardScreens.adsTimerDisplay;

        public void UpdateAdsTimer(int seconds) => ui.Rewards.UpdateAdsTimer(seconds);

        public void ShownSummaryPanel(int tOrder, int cash) => ui.Rewards.ShownSummaryPanel(tOrder, cash);

        public void OnPressCloseSummaryBtn() => ui.Rewards.OnPressCloseSummaryBtn();

        public void OnPressCloseDobleIncomeSummaryBtn() => ui.Rewards.OnPressCloseDobleIncomeSummaryBtn();

        public void EnableInGameRewardPanel(
            int headerIndex,
            string eventId,
            IReadOnlyList<RewardDisplay> rewards,
            AdsMediationManager.RewardedVieoResponse? successAction,
            Action? closeAction
        ) => ui.Rewards.EnableInGameRewardPanel(headerIndex, eventId, rewards, successAction, closeAction);

        public void OnInGameRewardDoublePressed() => ui.Rewards.OnInGameRewardDoublePressed();

        public void OnCloseInGameRewardPanel(bool btnPrsd) => ui.Rewards.OnCloseInGameRewardPanel(btnPrsd);

        public void EnableHiringPanel(
            EmployeeType type,
            string name,
            float days,
            int rvCount,
            Action? successAction,
            Action? failure
        ) => ui.Rewards.EnableHiringPanel(type, name, days, rvCount, successAction, failure);

        public void OnPressHiringRV() => ui.Rewards.OnPressHiringRV();

        public void OnCloseHiringRV() => ui.Rewards.OnCloseHiringRV();

        public void OnPressCashContainer() => ui.Rewards.OnPressCashContainer();

        public void OnCloseNoCashPanel() => ui.Rewards.OnCloseNoCashPanel();

        // Takes a single message, the shape ShowRewardedVideo expects of its failure callback.
        public void OnFailMonetizationRVTheftMoneyRecover(string message) =>
            ui.Rewards.OnFailMonetizationRVTheftMoneyRecover(message);

        public void OnFailMonetizationRVThiefBuster(string message) =>
            ui.Rewards.OnFailMonetizationRVThiefBuster(message);
    }
}
