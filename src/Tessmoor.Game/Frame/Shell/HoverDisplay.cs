using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The parts of the display that follow what the player points at and holds.</summary>
public sealed class HoverDisplay
{
    /// <summary>The caption. Its parent is the caption box.</summary>
    public required Label hoverItemNameText;

    /// <summary>The icon before the caption.</summary>
    public required Image hoverItemIcon;

    /// <summary>Caption icons: general, warning, tools, store.</summary>
    public required Sprite[] hoverInsImgs;

    /// <summary>The interact button: it carries an image.</summary>
    public required WorldObject pickButton;

    /// <summary>The interact button's icon.</summary>
    public required Image pickButtonIcon;

    /// <summary>Interact icons: tap, throw.</summary>
    public required Sprite[] interactButtons;

    /// <summary>Holds the rotate and place buttons.</summary>
    public required WorldObject dynamicPlaceBtnsContainer;

    public required WorldObject sellItemBtn;
    public required Label sellMachinePriceText;

    /// <summary>The ad badge on the sell button.</summary>
    public required WorldObject sellMachineRvIcon;

    /// <summary>The panel with a button for each tool.</summary>
    public required WorldObject toolOpenPanel;

    /// <summary>Holds the open button while a closed box is carried; the level adds it with the store's screens.</summary>
    public WorldObject boxClickPanel = null!;

    /// <summary>The lid button of a carried carton, added with the store's screens.</summary>
    public WorldObject doorBtn = null!;
}
