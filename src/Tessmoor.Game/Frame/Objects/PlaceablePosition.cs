using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A slot on the warehouse floor: where a machine put down here stands, and which line it joins.</summary>
public sealed class PlaceablePosition : Component
{
    public required Vector3 fixPosition;
    public required Quaternion fixRotation;
    public required MachinesType type;

    /// <summary>While set, the placement rays no longer find the slot.</summary>
    public bool isOccipied;

    private BoxCollider? pad;

    protected override void OnCreate() => pad = Owner.Get<BoxCollider>();

    protected override void OnFrame()
    {
        if (pad is not null && pad.Enabled == isOccipied)
            pad.Enabled = !isOccipied;
    }
}
