/*
 * Lets IAPUiManager treat offer buttons alike: it calls OnInitializeIAPBtn right after spawning
 * one, and OnSuccessPurchase once the offer's ad has succeeded.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Offers;

/// <summary>The button of one offer.</summary>
public abstract class InAppBtn : Component
{
    public required LocalizeText headingTxt;
    public required LocalizeText rewardDesc;
    public required Image displayImg;

    public InAppProduct? productToBuy;

    public abstract void OnInitializeIAPBtn(InAppProduct product);

    public abstract void OnSuccessPurchase();
}
