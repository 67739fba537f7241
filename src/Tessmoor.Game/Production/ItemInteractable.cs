using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>Whole products and sliced pieces never share a carton.</summary>
public enum ItemType
{
    FullItem = 0,
    SlicedItem = 1,
}

/// <summary>The product that a unit is, with its label for each line. A loose one can be tapped into a carried carton.</summary>
public sealed class ItemInteractable : Component, InteractableObjects
{
    public ItemType Type;
    public required string itemName;

    /// <summary>Equal units that fill one packed carton.</summary>
    public int MaxPlacedItemInBox = 1;

    /// <summary>The label on the salad, pulp and coffee lines.</summary>
    public Sprite? stickerImage;

    /// <summary>The label on the powder line.</summary>
    public Sprite? deHydrateImage;
    public Sprite? pureDehydratedImage;
    public Sprite? pickledVegImage;
    public Sprite? ChipsVegImage;

    /// <summary>The look that the dehydrator and the fryer give the unit.</summary>
    public Texture? deHydratedVeg;

    private string? caption;

    /// <summary>Forgets a former life, for a unit that its template hands out again.</summary>
    public void Reset(string name)
    {
        (Type, itemName, MaxPlacedItemInBox, caption) = (ItemType.FullItem, name, 1, null);
        (stickerImage, deHydrateImage, pureDehydratedImage, pickledVegImage, ChipsVegImage) = (
            null,
            null,
            null,
            null,
            null
        );
        deHydratedVeg = null;
    }

    /// <summary>Cartons, shop shelves and a starter's queue all hold their units as children.</summary>
    private bool IsLoose => Owner.Parent is null && Owner.Get<ProcessingItems>()?.Carrier is null;

    public void OnHoverItems()
    {
        if (CartonToFill() is null)
        {
            UIController.instance.Hover.HideHoverCaption();
            return;
        }

        UIController.instance.Hover.OfferTap(caption ??= "Tap To Pick " + itemName);
        Owner.SetOutline(true);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    public void OnInteract()
    {
        if (CartonToFill() is not { } carton)
            return;
        var point = Type == ItemType.SlicedItem ? TakeSlicedPlace(carton) : TakeWholePlace(carton);
        if (point is null)
            return;

        Owner.Get<Body>()?.Destroy();
        if (Type == ItemType.SlicedItem)
            Owner.Get<BoxCollider>()?.Destroy();
        Owner.SetParent(carton.productsContaienr, keepWorldPose: false);
        Owner.LocalScale = Vector3.One;
        Owner.Position = point.Position;
        Owner.Rotation = point.Rotation;
    }

    private StoreItemDeliveryRack? CartonToFill() =>
        IsLoose && !Hands.HoldTool ? Hands.Holding<StoreItemDeliveryRack>() : null;

    private WorldObject? TakeSlicedPlace(StoreItemDeliveryRack carton)
    {
        if (carton.completeItemCountInBox > 0)
            return Refuse("There is Already non Sliced Item In box");
        if (string.IsNullOrEmpty(carton.slicedItemName))
            carton.slicedItemName = itemName;
        if (carton.slicedItemName != itemName)
            return Refuse("You can’t place this item here. A different item is already placed.");
        return carton.GetFreeSlicedItemPickedPointAndOccupy(MaxPlacedItemInBox) ?? Refuse("Box is full");
    }

    private static WorldObject? TakeWholePlace(StoreItemDeliveryRack carton)
    {
        if (carton.slicedItemCountInBox > 0)
            return Refuse("There is Already Sliced Item In box");
        return carton.GetFreePickedPointAndOccupy() ?? Refuse("Box is full");
    }

    private static WorldObject? Refuse(string reason)
    {
        UIController.instance.DisplayInstructions(reason);
        return null;
    }
}
