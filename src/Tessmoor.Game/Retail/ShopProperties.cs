using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>What the supermarket costs, and the two barricades that say so.</summary>
public sealed class ShopProperties
{
    public required int shopPrice;
    public required int shopReqLevel;

    public required WorldObject shopWoodsLockParent;
    public required Image shopLockBtnImg;
    public required Label shopLockPriceText;

    public required WorldObject shopWoodsLockParent2;
    public required Image shopLockBtnImg2;
    public required Label shopLockPriceText2;
}
