namespace Tessmoor.Platform.Kits;

/// <summary>Asks the player's leave before any ad is requested.</summary>
public interface IConsentKit
{
    bool CanRequestAds { get; }

    /// <summary>Shows the notice where one is needed, then calls back once with an error text or null.</summary>
    void GatherConsent(Action<string?> answered);
}
