namespace Tessmoor.Platform.Kits;

/// <summary>The screens on which the local kits show things. The game supplies them.</summary>
public interface IKitPresenter
{
    /// <summary>Covers the screen with a poster. The world is held until its button calls <see cref="HouseAd.Close"/>.</summary>
    void ShowAd(HouseAd ad);

    void HideAd();

    /// <summary>Shows a notice with one button, which calls <paramref name="accept"/>. The world is held until then.</summary>
    void ShowConsentNotice(Action accept);

    void HideConsentNotice();
    void SetBannerShown(bool isShown);
}
