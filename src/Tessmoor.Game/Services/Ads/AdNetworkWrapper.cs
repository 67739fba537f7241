using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Ads;

/// <summary>What both ad networks do alike: backing off after failed loads, and waiting for a late reward.</summary>
public abstract class AdNetworkWrapper : Component
{
    /// <summary>Seconds between a rewarded ad closing and the decision; a kit may report the reward after the close.</summary>
    protected const float RewardCheckDelay = 0.1f;

    private const int LongestBackOffExponent = 7;

    public bool isInitialized;
    public bool initiallyAdsLoaded;

    /// <summary>The kit has reported the reward of the ad on screen.</summary>
    protected bool rvRewardReceived;

    /// <summary>Counts one more failure in a row and loads again after 2, 4, 8 and at most 128 seconds.</summary>
    protected void RetryLater(Action load, ref int failuresInARow)
    {
        failuresInARow++;
        CallLater(load, 1 << Math.Min(failuresInARow, LongestBackOffExponent));
    }
}
