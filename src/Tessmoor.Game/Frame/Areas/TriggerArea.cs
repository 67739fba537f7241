using Tessmoor.Platform;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Areas;

/// <summary>
/// A volume that names an area to carried objects and tells the area's manager about the player. The managers make
/// themselves heard through <see cref="Listen"/>, so that the volume knows no area.
/// </summary>
public sealed class TriggerArea : Component, ITriggerListener
{
    public enum AreaType
    {
        SuperStore = 0,
        Trolley = 1,
        StorageRoom = 2,
        Warehouse = 3,
        Farm = 4,
    }

    /// <summary>What objects set down inside learn from the volume.</summary>
    public required AreaType triggerAreaType;

    /// <summary>Which manager hears the player enter and leave.</summary>
    public required ObjectRelavance relatedTo;

    // The manager of each area, for the engine that runs them: a game started after another begins with none.
    private static (Engine Owner, Dictionary<ObjectRelavance, Action<bool>> Managers)? listeners;

    /// <summary>Has an area's manager told, true or false, when the player enters or leaves that area's volumes.</summary>
    public static void Listen(ObjectRelavance area, Action<bool> onPlayerInside)
    {
        if (listeners is not { } known || known.Owner != Engine.Current)
            listeners = known = (Engine.Current, []);
        known.Managers[area] = onPlayerInside;
    }

    /// <summary>Whether the collider is an area volume of that type.</summary>
    public static bool Is(Collider? volume, AreaType type) =>
        volume.Exists() && volume.Owner.Get<TriggerArea>()?.triggerAreaType == type;

    public void OnTriggerEnter(Collider other) => Report(other, isInside: true);

    public void OnTriggerExit(Collider other) => Report(other, isInside: false);

    private void Report(Collider other, bool isInside)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        if (
            listeners is { } known
            && known.Owner == Engine.Current
            && known.Managers.TryGetValue(relatedTo, out var hear)
        )
            hear(isInside);
    }
}
