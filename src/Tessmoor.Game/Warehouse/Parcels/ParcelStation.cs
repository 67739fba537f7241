/*
 * Sends the parcel in the player's hands gliding to targetPoint when tapped; with no parcel held,
 * HeldParcel is null and the tap does nothing.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>A table or a scale that takes the parcel in the player's hands when tapped.</summary>
public sealed class ParcelStation : Component, InteractableObjects
{
    public required string caption;
    public required WorldObject targetPoint;
    public bool isScale;

    private static Parcel? HeldParcel => Hands.Holding<Parcel>();

    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName(caption, true, HoverInstructionType.General);
        if (HeldParcel is not null)
            UIController.instance.OnChangeInteraction(0, true);
    }

    public void OnInteract()
    {
        // Both calls end in the same glide, but the table's also completes the BS_Place tutorial
        // step, which a scale must not do.
        if (isScale)
            HeldParcel?.MoveTowardWeightTargetPoint(targetPoint);
        else
            HeldParcel?.MoveTowardTargetPoint(targetPoint);
    }

    public void TurnOffOutline() { }
}
