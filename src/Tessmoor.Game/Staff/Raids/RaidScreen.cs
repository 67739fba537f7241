/*
 * Shows the state of a raid and starts the rewarded ads that help the player in it. OnLateFrame
 * polls TheifManager's flags, so the panel and the button follow them without being told of a
 * change. The press handlers give the ad manager one callback for success and one for failure, and
 * the reward is applied only in the first.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Raids;

/// <summary>What the player sees of a raid: the explanation of the first one, and the two offers for an ad.</summary>
public sealed class RaidScreen : Component
{
    public required WorldObject introPanel;
    public required WorldObject thiefBusterBtn;

    private static TheifManager Raid => TheifManager.instance;

    public static void OnPressThiefBuster() =>
        AdsMediationManager.instance.ShowRewardedVideo(
            _ => SecurityGuardManager.ThiefBusterRewardSuccess(),
            UIController.instance.OnFailMonetizationRVThiefBuster
        );

    public static void OnPressRecoverMoney() =>
        AdsMediationManager.instance.ShowRewardedVideo(
            _ => Raid.TheftMoneyRecoverSuccess(),
            UIController.instance.OnFailMonetizationRVTheftMoneyRecover
        );

    protected override void OnLateFrame()
    {
        introPanel.SetActive(Raid.theifPaused);
        thiefBusterBtn.SetActive(Raid.startRobberyTimer && SecurityGuardManager.HasOpenPost);
    }
}
