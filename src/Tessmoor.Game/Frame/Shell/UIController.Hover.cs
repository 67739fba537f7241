using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The hover caption and the buttons that act on the world.
public partial class UIController
{
    public required HoverDisplay hoverDisplay;

    private string? hoverCaption;

    /// <summary>Shows a caption and the interact button: the hover of anything that a tap acts on.</summary>
    public void OfferTap(string caption, HoverInstructionType type = HoverInstructionType.General)
    {
        DisplayHoverObjectName(caption, true, type);
        OnChangeInteraction(0, true);
    }

    public void HideHoverCaption() => DisplayHoverObjectName("", false, HoverInstructionType.Unknown);

    public void DisplayHoverObjectName(string name, bool enableParent, HoverInstructionType type)
    {
        Label caption = hoverDisplay.hoverItemNameText;
        WorldObject box = caption.Owner.Parent!;
        box.SetActive(enableParent);

        // This runs every frame, and translating is too dear to repeat.
        if (name != hoverCaption)
        {
            hoverCaption = name;
            caption.Localize(name);
        }

        WorldObject icon = box.Child(0);
        if (type == HoverInstructionType.Unknown)
        {
            icon.SetActive(false);
        }
        else if ((int)type < hoverDisplay.hoverInsImgs.Length)
        {
            icon.SetActive(true);
            icon.Require<Image>().Sprite = hoverDisplay.hoverInsImgs[(int)type];
        }
    }

    public void OnChangeInteraction(int index, bool enable)
    {
        hoverDisplay.pickButton.SetActive(enable);
        hoverDisplay.pickButton.Child(0).Require<Image>().Sprite = hoverDisplay.interactButtons[index];
    }

    public void SetPickBtnColor(float red, float green, float blue, float alpha) =>
        hoverDisplay.pickButton.Require<Image>().Color = new Color(red, green, blue, alpha);

    public void UpdateSellingPrice(string price)
    {
        hoverDisplay.sellItemBtn.SetActive(true);
        hoverDisplay.sellMachinePriceText.Text = price;
    }

    public void DisableSellBtn() => hoverDisplay.sellItemBtn.SetActive(false);

    public void EnableSellMachineRVIcon(bool enable) => hoverDisplay.sellMachineRvIcon.SetActive(enable);

    public void EnableDynamicPlacingBtns(bool enable) => hoverDisplay.dynamicPlaceBtnsContainer.SetActive(enable);

    public void OnInteractBtnPressed()
    {
        PlayerInteraction.instance.OnInteract();
        ToolsManager.instance.OnPressActionButton();
    }

    public void RotatePlacingItem(float steps) => Hands.Holding<ItemPickandPlace>()?.UpdateItemRotation((int)steps);

    public void PlaceDynamicItem() => Hands.Holding<ItemPickandPlace>()?.OnPlaceItemDynamically();

    public void OnPressSellBtn()
    {
        GameManager.instance.CallQuasel("SellBtnPrsd");
        ToolsManager.instance.OnSellItem();
    }
}
