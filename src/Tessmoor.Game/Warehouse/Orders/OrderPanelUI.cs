using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>The card that shows one van's order.</summary>
public sealed class OrderPanelUI : Component
{
    /// <summary>The cash that the van pays on delivery.</summary>
    public int orderTotalPrice;

    public required WorldObject orderMiniPanel;
    public required WorldObject inProgressPanel;
    public required WorldObject acceptBtn;
    public required WorldObject rejectButton;
    public required Label totalParcelTxt;
    public required Label priceTxt;
    public required Label xpText;
    public required Label totalEarningTxt;
    public required Label progressTxt;
    public required Label itemNameTxt;
    public required Image itemImage;
}
