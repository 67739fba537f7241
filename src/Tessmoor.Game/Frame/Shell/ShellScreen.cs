using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The parts of the display that every feature reports to.</summary>
public sealed class ShellScreen
{
    /// <summary>The toast's text; its parent is the toast box.</summary>
    public required Label instructionsText;

    /// <summary>The cash counter, alone in its parent.</summary>
    public required Label CashText;

    /// <summary>The blitz counter, alone in its parent.</summary>
    public required Label BlitzText;

    /// <summary>A floating change; like the next two it has an animator with the integer "fade".</summary>
    public required Label CashTextAnimation;
    public required Label BlitzTextAnimation;
    public required Label XPTextAnimation;
    public required Image xpBar;
    public required Label XPText;
    public required Label cargoLevelText;
    public required Label dayDisplay;
    public required Label timeDisplay;

    /// <summary>Slides in while its boolean "Display" is set.</summary>
    public required Animator savingNotification;
    public required Label savingNotificationText;

    public required Image savingNotificationImg;

    /// <summary>Turns on the notice's picture while a save is under way.</summary>
    public required WorldObject savingBusyMarker;

    /// <summary>In progress, not saved, completed.</summary>
    public required Sprite[] savingNotificationImgs;
    public required WorldObject notificationPopupPanel;
    public required Label notificationText;

    /// <summary>The area progress box.</summary>
    public required WorldObject gameProgressContainer;
    public required Label gameProgressText;

    /// <summary>The quest banner, with the states "ComingIn", "OnScreen" and "GoingOut".</summary>
    public required Animator questInstructionCntnr;
    public required Label questHeadingTxt;
    public required Label questInstructionTxt;

    /// <summary>Fills along the banner's foot with the practice that a step of the controls still wants.</summary>
    public required Image questProgress;
    public required SoundClip uiButtonSound;

    /// <summary>The face of an area's sign while the player's level is too low.</summary>
    public required Sprite lock3dBtnImg;
    public required Color lock3dBtnTxtClr;

    /// <summary>The face of an area's sign once it can be bought.</summary>
    public required Sprite unPurchase3dBtnImg;
    public required Color unPurchasedBtnTxtClr;
}
