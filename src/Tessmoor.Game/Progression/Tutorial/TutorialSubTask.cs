using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Tutorial;

/// <summary>One step of the tutorial: what completes it, and the guidance shown meanwhile.</summary>
public sealed class TutorialSubTask
{
    public required string subTaskId;

    /// <summary>The action whose button completes the step.</summary>
    public string actionBtnId = "";

    /// <summary>Show the quest banner with the two texts below.</summary>
    public bool updateQuestInstruction;
    public string questHeading = "Tutorial";
    public string questInstruction = "";
    public bool displayQuestOnTop = true;

    /// <summary>Cover the screen but for a cut-out over <see cref="btnToBeCutOut"/>.</summary>
    public bool displayUIOverlayScreen;

    /// <summary>Dim the covered screen; otherwise the overlay is clear.</summary>
    public bool fadeOverlayScreen;

    /// <summary>Place the cut-out a second late, once its screen has opened.</summary>
    public bool delayCutOut;

    /// <summary>Show the instruction box with the two texts below.</summary>
    public bool displayOverlayInstruction;
    public string taskInstruction = "";
    public string overlayTapInstruction = "Tap To Continue";

    /// <summary>A tap anywhere completes the step.</summary>
    public bool enableScreenTap;

    /// <summary>Show the hand on <see cref="btnToBeCutOut"/>.</summary>
    public bool displayHandAnim;

    /// <summary>The hand taps; otherwise it points.</summary>
    public bool isTapPressedAnim;

    /// <summary>Draw the hand above the overlay; otherwise it scrolls and hides with its button.</summary>
    public bool unchildhandAnim;
    public WorldObject? btnToBeCutOut;

    /// <summary>A store button to look up when the step is shown, such as "Store_Racks_1_0".</summary>
    public string dynamicBtnId = "";

    /// <summary>Show the world pointer at <see cref="taskTarget"/>.</summary>
    public bool displayNavigationToTarget;

    /// <summary>Place the pointer a second late.</summary>
    public bool delayNavigate;
    public WorldObject? taskTarget;

    /// <summary>A box or an item to look up when the step is shown, such as "Box_Farm_0_2".</summary>
    public string dynamicItemId = "";
    public string dynamicParcelId = "";

    /// <summary>Draw the path from the player to <see cref="objectiveTarget"/>.</summary>
    public bool isDrawPath;
    public WorldObject? objectiveTarget;

    /// <summary>A screen object that is shown only with the step.</summary>
    public WorldObject? subTaskUIObject;

    /// <summary>A world object that is shown only with the step.</summary>
    public WorldObject? subTaskObject;

    /// <summary>Play <see cref="particleEffect"/> at <see cref="pos"/> while the step is shown.</summary>
    public bool isSpawnParticleEffect;
    public Template? particleEffect;
    public Vector3 pos;
    public Quaternion rot = Quaternion.Identity;

    public bool subTaskComplete;

    public void ShowOwnObjects(bool shown)
    {
        subTaskUIObject?.SetActive(shown);
        subTaskObject?.SetActive(shown);
    }
}
