/*
 * Creates the game's service managers, one scene object for each concern, with the three ad
 * components sharing the "Ads" object. Build also adds the connectivity notice, with its monitor
 * on the same object, and the house ad screen. The offers sold by the StoreManager come from
 * Offers.Create.
 */
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Services;

/// <summary>The ad, analytics and offer services. They are made with the menu and outlive every scene.</summary>
public static class LastingServices
{
    private const float SecondsBetweenInterstitials = 60;

    public static void Build(Scene scene)
    {
        var ads = scene.Add("Ads");
        ads.Add(new PelagoController());
        ads.Add(new VondraAdsManager());
        ads.Add(new AdsMediationManager { interstitialAdDelay = SecondsBetweenInterstitials });

        scene.Add("Analytics").Add(new QuaselManager());
        scene.Add("Remote settings").Add(new Remoteconfig());
        scene.Add("Attribution").Add(new MorvikManager());
        scene.Add("Offers").Add(new StoreManager { inAppProducts = Offers.Create() });
        scene.Add(NoInternetOverlay()).Add(new InternetConnectivity());
        scene.Add(HouseAdScreen.Build());
    }

    private static WorldObject NoInternetOverlay()
    {
        var screen = Widgets.Screen("Connectivity", CanvasOrder.NoInternet);
        // The canvas is off while the dialog inside it is set active below, so enabling the canvas
        // alone is enough to show the notice.
        screen.Owner.Require<Canvas>().Enabled = false;
        var (panel, body) = screen.AddDialog("No internet", "No internet", Icons.Offline);
        body.AddParagraph(
            "Check your connection. The game goes on as soon as it is back.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        panel.SetActive(true);
        return screen.Owner;
    }
}
