using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The hover caption and the buttons that show what acting on the world would do. The buttons' own actions are the
// player's (HandButtons).
public sealed partial class UIController
{
    public required HoverDisplay hoverDisplay;

    /// <summary>Everything of the display that belongs to walking about, and so is hidden at a till.</summary>
    public WorldObject fpsModePanel = null!;

    private HoverPresenter? hover;

    public HoverPresenter Hover => hover ??= new HoverPresenter(hoverDisplay);

    public WorldObject boxClickPanel => hoverDisplay.boxClickPanel;

    public WorldObject doorBtn => hoverDisplay.doorBtn;

    public void DisplayHoverObjectName(string name, bool enableParent, HoverInstructionType type) =>
        Hover.DisplayHoverObjectName(name, enableParent, type);

    public void OnChangeInteraction(int index, bool enable) => Hover.OnChangeInteraction(index, enable);

    public void SetPickBtnColor(float red, float green, float blue, float alpha) =>
        Hover.SetPickBtnColor(red, green, blue, alpha);

    public void UpdateSellingPrice(string price) => Hover.UpdateSellingPrice(price);

    public void DisableSellBtn() => Hover.DisableSellBtn();

    public void EnableSellMachineRVIcon(bool enable) => Hover.EnableSellMachineRVIcon(enable);

    public void EnableDynamicPlacingBtns(bool enable) => Hover.EnableDynamicPlacingBtns(enable);

    public void DisableAllToolsInStart() => Hover.DisableAllToolsInStart();
}
