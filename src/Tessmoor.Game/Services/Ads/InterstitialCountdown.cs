using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Ads;

/// <summary>
/// Counts the game's seconds towards the next interstitial, with a countdown on screen over the last few. The count
/// holds while no interstitial may be shown.
/// </summary>
public sealed class InterstitialCountdown(GameController game)
{
    private const int WarningSeconds = 5;

    public void Count()
    {
        var secondsLeft = (int)MathF.Ceiling(GameManager.instance.inGameAdsTimer - game.adsTimer);
        var isImminent = secondsLeft <= WarningSeconds;
        var isHeld = isImminent && !AdsMediationManager.instance.CanShowInterstitial();
        UIController.instance.UpdateAdsTimer(isImminent && !isHeld ? secondsLeft : -1);
        if (isHeld)
            return;
        game.adsTimer += Time.Delta;
        if (secondsLeft > 0)
            return;
        AdsMediationManager.instance.ShowInterstitial();
        game.adsTimer = 0;
        EnvInteract.instance.OnInGameAd();
    }

    /// <summary>An interstitial has just been shown or closed elsewhere: the count starts again.</summary>
    public void Restart()
    {
        game.adsTimer = 0;
        UIController.instance.UpdateAdsTimer(-1);
    }
}
