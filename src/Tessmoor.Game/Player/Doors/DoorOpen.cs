using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Doors;

/// <summary>A hinged door, sliding door or window that eases between its shut and open pose.</summary>
public sealed class DoorOpen : Component, InteractableObjects
{
    public Doortypes doortypes;

    /// <summary>Operated through a <see cref="DoorOpenBtn"/>; the door itself ignores hover and taps.</summary>
    public bool isDoorHaveBtn;

    /// <summary>The <see cref="pane"/> is scaled in height.</summary>
    public bool isWindow;

    /// <summary>The <see cref="panels"/> slide.</summary>
    public bool isSlidingDoor;

    /// <summary>A sliding door's panels, in the order of their positions.</summary>
    public required IReadOnlyList<WorldObject> panels;

    /// <summary>A window's pane.</summary>
    public required WorldObject? pane;

    /// <summary>Show the interact button while hovered.</summary>
    public bool tapOpenOnly;

    /// <summary>The hinge's Y angle in degrees, or a window pane's Y scale.</summary>
    public float doorOpenAngle;

    /// <inheritdoc cref="doorOpenAngle"/>
    public float doorCloseAngle;

    /// <summary>Motions per second.</summary>
    public float smooth = 1;

    /// <summary>The hover caption.</summary>
    public string interactName = "";

    /// <summary>Local positions of a sliding door's panels, in the order of <see cref="panels"/>.</summary>
    public List<Vector3> doorClosePositions = [];

    /// <inheritdoc cref="doorClosePositions"/>
    public List<Vector3> doorsOpenPositions = [];

    public bool isOpen;
    public bool isLock;
    public bool isInInteraction;

    private Vector3 initialDoorAngle;
    private float transition;

    protected override void OnCreate() => initialDoorAngle = Owner.LocalEulerAngles;

    protected override void OnFrame()
    {
        if (doortypes == Doortypes.OthersDoor)
            InteractWithDoor(!isLock);
        if (!isInInteraction)
            return;

        MoveTowardsPose(Maths.Clamp01(transition));
        transition += Time.Delta * smooth;
        if (transition < 1)
            return;

        MoveTowardsPose(1);
        isInInteraction = false;
        transition = 0;
    }

    public void InteractWithDoor(bool open)
    {
        if (open == isOpen)
            return;

        isOpen = open;
        isInInteraction = true;
        transition = 0;
    }

    public void OnStayInTrigger() => OnCustomerOpenDoor();

    public void OnCustomerOpenDoor()
    {
        if (!isLock)
            InteractWithDoor(true);
    }

    public void OnCustomerCloseDoor() => InteractWithDoor(false);

    public void OnPlayerEnterTrigger(bool isEntering)
    {
        if (isEntering && isLock)
        {
            UIController.instance.DisplayInstructions("No in-progress orders. Accept one to open the door.");
            return;
        }
        if (doortypes != Doortypes.FarmDoor)
            return;

        InteractWithDoor(isEntering);
        SoundController sound = SoundController.instance;
        sound.PlayInGameSound(isEntering ? sound.farmDoorOpen : sound.farmDoorClose);
    }

    public void OnHoverItems()
    {
        if (isDoorHaveBtn)
            return;

        ShowCaption();
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        if (!isDoorHaveBtn)
            Operate();
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    internal void ShowCaption()
    {
        UIController.instance.DisplayHoverObjectName(interactName, true, HoverInstructionType.Unknown);
        if (tapOpenOnly)
            UIController.instance.OnChangeInteraction(0, true);
    }

    internal void Operate()
    {
        if (isLock)
            UIController.instance.DisplayHoverObjectName("Locked", true, HoverInstructionType.Unknown);
        else
            InteractWithDoor(!isOpen);
    }

    /// <summary>Covers that fraction of the way that is still left, so the motion slows as it ends.</summary>
    private void MoveTowardsPose(float fraction)
    {
        float target = isOpen ? doorOpenAngle : doorCloseAngle;
        if (isSlidingDoor)
        {
            List<Vector3> positions = isOpen ? doorsOpenPositions : doorClosePositions;
            for (int index = 0; index < Math.Min(positions.Count, panels.Count); index++)
            {
                WorldObject panel = panels[index];
                panel.LocalPosition = Vector3.Lerp(panel.LocalPosition, positions[index], fraction);
            }
        }
        else if (isWindow && pane is not null)
        {
            pane.LocalScale = Vector3.Lerp(pane.LocalScale, pane.LocalScale with { Y = target }, fraction);
        }
        else
        {
            Quaternion pose = Rotations.FromEuler(initialDoorAngle with { Y = target });
            Owner.LocalRotation = Rotations.Slerp(Owner.LocalRotation, pose, fraction);
        }
    }
}
