using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Doors;

/// <summary>A button that the player taps in place of its door.</summary>
public sealed class DoorOpenBtn : Component, InteractableObjects
{
    public DoorType doorType = DoorType.OtherDoor;
    public required DoorOpen doorOpenScriptObj;

    /// <summary>A sign that the outer button of a storage door switches on and off.</summary>
    public WorldObject? canvasOnOFF;
    public bool outerDoor;

    public bool onOffCanvas;

    public void OnHoverItems()
    {
        doorOpenScriptObj.ShowCaption();
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        Owner.SetOutline(false);
        if (doorType == DoorType.StorageDoor && outerDoor)
        {
            onOffCanvas = !onOffCanvas;
            canvasOnOFF?.SetActive(onOffCanvas);
        }
        doorOpenScriptObj.Operate();
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
