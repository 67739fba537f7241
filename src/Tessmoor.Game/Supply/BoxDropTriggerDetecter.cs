using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply;

/// <summary>A catch volume: goods that fall into it are held for a moment and then put back within reach.</summary>
public sealed class BoxDropTriggerDetecter : Component, ITriggerListener
{
    /// <summary>Where caught goods reappear, unless a carton has a drop point of its own.</summary>
    public WorldObject? spawnPoint;

    /// <summary>Seconds for which they are held.</summary>
    public float repositionDelay = 1;

    private readonly HashSet<WorldObject> detectedBoxes = [];

    public void OnTriggerEnter(Collider other)
    {
        ItemPickandPlace? goods = other.Owner.Get<ItemPickandPlace>();
        if (goods is not (Box or StoreItemDeliveryRack or SupplyBox) || !detectedBoxes.Add(other.Owner))
            return;

        WorldObject? ownPoint = (goods as StoreItemDeliveryRack)?.dropBoxSpawnPoint.OrNull();
        StartRoutine(RepositionBox(other.Owner, ownPoint ?? spawnPoint));
    }

    private IEnumerable<Wait> RepositionBox(WorldObject box, WorldObject? point)
    {
        Freeze(box, true);
        yield return Wait.Seconds(repositionDelay);
        detectedBoxes.Remove(box);
        if (box.IsNone())
            yield break;

        if (point.Exists())
            box.SetPose(point.Position, point.Rotation);
        Freeze(box, false);
    }

    private static void Freeze(WorldObject box, bool isFrozen)
    {
        if (box.Get<Body>() is not { } body)
            return;

        body.UseGravity = !isFrozen;
        body.IsKinematic = isFrozen;
    }
}
