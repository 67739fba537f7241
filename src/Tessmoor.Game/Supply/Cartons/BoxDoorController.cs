/*
 * Swings a carton's two lids between open and shut and shows or hides its units to match. OnCreate
 * keeps the rotations the lids start with, and OnFirstFrame then shuts them. OpenBox, CloseBox and
 * ToggleBox all end in SetLids, which keeps isBoxOpen, the lids and the units' container in step.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Cartons;

/// <summary>The two lids of a packed carton; while they are shut its units are hidden.</summary>
public sealed class BoxDoorController : Component
{
    public required WorldObject leftDoor;
    public required WorldObject rightDoor;

    /// <summary>Local Euler angles of the open lids, in degrees.</summary>
    public Vector3 leftDoorOpenRotation = new(0, 0, 90);

    /// <inheritdoc cref="leftDoorOpenRotation"/>
    public Vector3 rightDoorOpenRotation = new(0, 0, -90);

    public bool isBoxOpen;

    private Quaternion leftDoorClosedRotation;
    private Quaternion rightDoorClosedRotation;

    protected override void OnCreate()
    {
        // Read before any method here turns the lids, since CloseBox goes back to these rotations
        // and not to zero.
        leftDoorClosedRotation = leftDoor.LocalRotation;
        rightDoorClosedRotation = rightDoor.LocalRotation;
    }

    protected override void OnFirstFrame()
    {
        leftDoor.SetActive(true);
        rightDoor.SetActive(true);
        CloseBox();
    }

    public void OpenBox() =>
        SetLids(true, Rotations.FromEuler(leftDoorOpenRotation), Rotations.FromEuler(rightDoorOpenRotation));

    public void CloseBox() => SetLids(false, leftDoorClosedRotation, rightDoorClosedRotation);

    public void ToggleBox()
    {
        if (isBoxOpen)
            CloseBox();
        else
            OpenBox();
    }

    private void SetLids(bool areOpen, Quaternion left, Quaternion right)
    {
        isBoxOpen = areOpen;
        leftDoor.LocalRotation = left;
        rightDoor.LocalRotation = right;
        // The carton script must sit on the same object as this one.
        Owner.Require<StoreItemDeliveryRack>().productsContaienr.SetActive(areOpen);
    }
}
