using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>The parts of the panels that lead to an ad: countdown, day summary, reward panel and hiring panel.</summary>
public sealed class RewardScreens
{
    /// <summary>The countdown to the next interstitial; its parent is the box that is shown and hidden.</summary>
    public required Label adsTimerDisplay;

    public required WorldObject summaryPanel;
    public required Label totalOrderTxt;
    public required Label totalCashTxt;

    public required WorldObject inGameRewardPanel;

    /// <summary>Holds reward cells and nothing else.</summary>
    public required WorldObject inGameRewardCntnrList;
    public required WorldObject inGameRwdPanelCloseBtn;

    /// <summary>A cell: an animator with "Anim_0" and "Anim_1", and a <see cref="RewardCell"/>.</summary>
    public required Template inGameRewardItemRef;
    public required Image rewardPanelHeader;
    public required IReadOnlyList<Sprite> rewardPanelHeaderImgs;
    public required WorldObject rewardPanelNote;

    public required WorldObject hiringRvPanel;
    public required LocalizeText hiringHeadingText;
    public required Label hiringTimeText;
    public required Label rvCountText;
}
