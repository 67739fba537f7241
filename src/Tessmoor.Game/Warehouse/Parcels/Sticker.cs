using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>A parcel label that is peeled off with a tap.</summary>
public sealed class Sticker : Component, InteractableObjects
{
    public bool isStickerValid;

    /// <summary>Uses the label up and gives its picture and whether it is a valid one.</summary>
    public (Sprite? Picture, bool IsValid) OnInteractSticker()
    {
        var picture = Owner.Get<SpriteRenderer>()?.Sprite;
        Owner.Destroy();
        return (picture, isStickerValid);
    }

    public void OnHoverItems() => UIController.instance.Hover.OfferTap("Peel Off Label");

    public void OnInteract() => OnInteractSticker();

    public void TurnOffOutline() { }
}
