using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Racks;

/// <summary>Passes hover and tap on to a rack.</summary>
public sealed class RackPlacabaleDetector : Component, InteractableObjects
{
    public WorldObject? rackReference;

    private InteractableObjects? Rack => rackReference?.Get<InteractableObjects>();

    public void OnHoverItems() => Rack?.OnHoverItems();

    public void OnInteract() => Rack?.OnInteract();

    public void TurnOffOutline()
    {
        if (rackReference?.Get<Outline>() != null)
            Rack?.TurnOffOutline();
    }
}

/// <summary>Passes hover and tap on to a rack while the hands are empty. The hover ray does not find it by itself.</summary>
public sealed class RackPickableDetector : Component
{
    public WorldObject? rackReference;

    private InteractableObjects? Rack => rackReference?.Get<InteractableObjects>();

    public void OnHoverItems()
    {
        if (Hands.AreEmpty)
            Rack?.OnHoverItems();
    }

    public void OnInteract()
    {
        if (Hands.AreEmpty)
            Rack?.OnInteract();
    }

    public void TurnOffOutline()
    {
        if (rackReference?.Get<Outline>() != null)
            Rack?.TurnOffOutline();
    }
}
