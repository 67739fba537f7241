using Tessmoor.Game.Player;

namespace Tessmoor.Game.Frame.Shell;

// The hover caption, the buttons that act on the world, and the tool panel.
public sealed partial class UIController
{
    public required HoverDisplay hoverDisplay;

    private HoverPresenter? hover;

    public HoverPresenter Hover => hover ??= new HoverPresenter(this, hoverDisplay);

    public void DisplayHoverObjectName(string name, bool enableParent, HoverInstructionType type) =>
        Hover.DisplayHoverObjectName(name, enableParent, type);

    public void OnChangeInteraction(int index, bool enable) => Hover.OnChangeInteraction(index, enable);

    public void SetPickBtnColor(float red, float green, float blue, float alpha) =>
        Hover.SetPickBtnColor(red, green, blue, alpha);

    public void UpdateSellingPrice(string price) => Hover.UpdateSellingPrice(price);

    public void DisableSellBtn() => Hover.DisableSellBtn();

    public void EnableSellMachineRVIcon(bool enable) => Hover.EnableSellMachineRVIcon(enable);

    public void EnableDynamicPlacingBtns(bool enable) => Hover.EnableDynamicPlacingBtns(enable);

    public void OnInteractBtnPressed() => Hover.OnInteractBtnPressed();

    public void RotatePlacingItem(float steps) => Hover.RotatePlacingItem(steps);

    public void PlaceDynamicItem() => Hover.PlaceDynamicItem();

    public void OnPressSellBtn() => Hover.OnPressSellBtn();

    public void OnPressToolButton() => Hover.OnPressToolButton();

    public void OnPressToolButtonTutorial() => Hover.OnPressToolButtonTutorial();

    public void OnDisableToolPanel() => Hover.OnDisableToolPanel();

    public void OnClickToolsButton(string toolName) => Hover.OnClickToolsButton(toolName);

    public void OnPressDeactivateAllToolsButton() => Hover.OnPressDeactivateAllToolsButton();

    public void DisableAllToolsInStart() => Hover.DisableAllToolsInStart();

    public void OnPressResetPaint() => Hover.OnPressResetPaint();
}
