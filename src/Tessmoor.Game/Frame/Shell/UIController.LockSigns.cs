using Tessmoor.Game.Frame.Profile;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Shell;

// The look that the signs of all buyable areas share.
public partial class UIController
{
    /// <summary>Shows the price on a sign, or the level needed while the player is below it.</summary>
    public void ShowLockSign(Image picture, Label text, int requiredLevel, int price)
    {
        var isForSale = PlayerDataManager.instance.playerData.playerLevel >= requiredLevel;
        picture.Sprite = isForSale ? unPurchase3dBtnImg : lock3dBtnImg;
        text.Color = isForSale ? unPurchasedBtnTxtClr : lock3dBtnTxtClr;
        text.Text = isForSale ? $"${price}" : $"Level {requiredLevel}";
    }
}
