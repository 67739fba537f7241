using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

/// <summary>The game scene's interface: one canvas in layers, bottom first, and the places of the display.</summary>
public sealed class GameScreens
{
    /// <summary>The side of a button in the column along the right edge.</summary>
    public const float SideButtonSize = 60;

    public GameScreens()
    {
        Stack = Root.AddChild(Widgets.Screen("Screens", CanvasOrder.Scene).Owner).Require<Element>();
        Display = Stack.AddGroup("Display").Fill();
        Pages = Stack.AddGroup("Pages").Fill();
        Tutorial = Stack.AddGroup("Tutorial").Fill();
        Dialogs = Stack.AddGroup("Dialogs").Fill();
        Notices = Stack.AddGroup("Notices").Fill();

        Walking = Display.AddGroup("Walking").Fill();
        Objective = Display.AddGroup("Objective").At(Anchor.TopLeft, Theme.Margin, 124).Sized(280, 260);
        Corner = Walking.AddGroup("Corner").At(Anchor.BottomLeft, Theme.Margin, Theme.Margin).Wide(260);
        Corner.AsColumn(spacing: 8).Align = Alignment.Start;
        HoverPanel = Walking.AddGroup("Hover panel").At(Anchor.Right, 92, -92).Sized(290, 290);
        Tools = Walking.AddGroup("Tools").At(Anchor.Bottom, 0, Theme.Margin).Sized(540, 92);
        Hands = Walking.AddGroup("Hands").At(Anchor.BottomRight, Theme.Margin, Theme.Margin).Sized(186, 110);
    }

    /// <summary>Always active: the place for managers whose routines must outlive their page.</summary>
    public WorldObject Root { get; } = new("Interface");

    /// <summary>The canvas, and the parent of the layers and the quest banner.</summary>
    public Element Stack { get; }

    /// <summary>What is seen during play.</summary>
    public Element Display { get; }

    /// <summary>The part of the display that is put away while the player works a till.</summary>
    public Element Walking { get; }

    /// <summary>Large screens: the PC, the orders, the objective list.</summary>
    public Element Pages { get; }

    /// <summary>The tutorial's overlay.</summary>
    public Element Tutorial { get; }

    /// <summary>Panels that interrupt everything, the tutorial included.</summary>
    public Element Dialogs { get; }

    /// <summary>Toasts and other passing messages; nothing here takes clicks.</summary>
    public Element Notices { get; }

    /// <summary>The left edge, under the clock: the objective panels.</summary>
    public Element Objective { get; }

    /// <summary>The bottom left corner: a column that grows upwards with whatever is shown in it.</summary>
    public Element Corner { get; }

    /// <summary>Right of the crosshair: the one panel that hovering has opened.</summary>
    public Element HoverPanel { get; }

    /// <summary>The bottom middle: the tool panel.</summary>
    public Element Tools { get; }

    /// <summary>The bottom right corner: the panel of what is held or ridden.</summary>
    public Element Hands { get; }
}

/// <summary>The buttons along the right edge of the display, from the top.</summary>
public enum SideSlot
{
    Store,
    Orders,
    Objectives,
    Tools,
    Warehouse,
    Shop,
    Save,
}
