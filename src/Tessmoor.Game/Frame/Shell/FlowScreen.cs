using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The panels and toggles that steer the game as a whole.</summary>
public sealed class FlowScreen
{
    public required WorldObject pausePanel;
    public required WorldObject notEnoughCashPanel;
    public required WorldObject playerProfilePanel;
    public required WorldObject farmPanel;
    public required Image warehouseToggleImage;

    /// <summary>The warehouse toggle's pictures: closed, then open.</summary>
    public required Sprite[] toggleSprite;
    public required Image superStoreToggle;

    /// <summary>The shop toggle's pictures: closed, then open.</summary>
    public required Sprite[] toggleNewSprite;

    /// <summary>The rename field.</summary>
    public required TextField warehouseNameField;

    /// <summary>The panel on which the tutorial asks for the first name; it starts hidden.</summary>
    public required WorldObject namingPanel;
    public required TextField initialWareHouseRenameField;

    /// <summary>Tells a migrated player of the refund; it starts hidden.</summary>
    public required WorldObject refundPanel;
    public required Label existinUserUpdateRewardText;
}
