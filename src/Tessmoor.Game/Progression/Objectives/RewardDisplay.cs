using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Progression.Objectives;

/// <summary>One line of the reward panel.</summary>
public sealed class RewardDisplay
{
    public required string rewardDesc;
    public Sprite? rewardImg;
    public bool displayPermanentTag;
}
