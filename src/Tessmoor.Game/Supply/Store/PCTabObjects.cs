using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>One tab of the PC: its button and its page.</summary>
public sealed class PCTabObjects
{
    public const int Home = 0;
    public const int Store = 1;
    public const int Offers = 2;
    public const int Management = 3;

    /// <summary>Has no button and shares the management page, which level-ups refresh under this id.</summary>
    public const int ManagementRefresh = 4;
    public const int Upgrades = 5;

    public required string tabName;
    public required WorldObject tabPanel;
    public required Image tabBtn;
    public required Image tabIconImage;
    public required Label tabNameText;

    /// <summary>Normal and selected.</summary>
    public required Sprite[] tabIcons;
}
