/*
 * Opens the level-up panel, pays the reward on opening, and offers the same sum again for a
 * watched ad. LevelManager calls ShowLevelUpPanel once the level is raised, and the amounts stored
 * there serve both payments. A successful ad pays and closes the panel; a failed one leaves it
 * open for another try.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Levels;

/// <summary>The level-up panel: pays the level's reward as it opens, and once more for an ad.</summary>
public sealed class LevelUpUiManager : Singleton<LevelUpUiManager>
{
    private const float NoThanksDelay = 2;

    public required WorldObject levelUpPanel;
    public required WorldObject noThankxButton;
    public required Button doubleRewardButton;
    public required Label currentLevelupText;
    public required Label BlitzRewardText;
    public required Label CashRewardText;

    /// <summary>Shows the ad that doubles the reward, with what to do when it has been watched and when it fails.</summary>
    public required Action<Action<string>, Action<string>> showRewardedAd;

    /// <summary>Holds the confetti: two effects, each with another as its child.</summary>
    public WorldObject? levelUpVFX;

    /// <summary>
    /// Set at each opening and kept for the ad. Past the reward table, level 12 gives 10 * 12 - 10
    /// = 110 cash and 12 blitz, so 220 and 24 with the ad.
    /// </summary>
    public int currancyEarned;
    public int blitzEarned;

    public static LevelUpUiManager Instance => instance;

    public void ShowLevelUpPanel()
    {
        var level = PlayerDataManager.instance.playerData.playerLevel;
        LevelManager.Instance.PlayLevelUpSound();
        levelUpPanel.SetActive(true);
        // An ad watched at an earlier level leaves the button disabled, so each opening enables it
        // again.
        doubleRewardButton.Interactable = true;
        currentLevelupText.Text = $"LEVEL {level}";
        (_, currancyEarned, blitzEarned) = LevelManager.Instance.RewardFor(level);
        PayReward();
        DisplayConfetti();
        CallLater(ShowNoThankx, NoThanksDelay);
    }

    public void OnDoubleLevelUpReward()
    {
        // Blocks a second tap while the ad is pending, which could pay twice; only a failure or
        // the next opening lifts it.
        doubleRewardButton.Interactable = false;
        showRewardedAd(OnAdSuccess, OnAdFailed);
    }

    public void HideLevelUpPanel()
    {
        levelUpPanel.SetActive(false);
        UIController.instance.UpdateMotelLevelAndXPBar();
        noThankxButton.SetActive(false);
    }

    public void ShowNoThankx() => noThankxButton.SetActive(true);

    public void DisplayConfetti()
    {
        if (levelUpVFX is null)
            return;
        foreach (var burst in levelUpVFX.GetAllInChildren<ParticleEffect>())
            burst.Play();
    }

    public void OnAdSuccess(string message)
    {
        UIController.instance.DisplayInstructions("2x Reward Has been Added");
        PayReward();
        HideLevelUpPanel();
    }

    public void OnAdFailed(string message)
    {
        doubleRewardButton.Interactable = true;
        UIController.instance.DisplayInstructions(message);
    }

    /// <summary>
    /// The labels show a single payment, even after the second.
    /// </summary>
    private void PayReward()
    {
        BlitzRewardText.Text = $"{blitzEarned}";
        CashRewardText.Text = $"${currancyEarned}";
        Payout.Blitz(blitzEarned);
        Payout.Cash(currancyEarned);
    }
}
