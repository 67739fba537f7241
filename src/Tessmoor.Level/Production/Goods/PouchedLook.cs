using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Goods;

/// <summary>How a unit looks once the pouch machine has sealed it.</summary>
internal sealed class PouchedLook(Mesh pouch) : Component
{
    private readonly Mesh pouch = pouch;

    public static void Show(WorldObject unit)
    {
        if (unit.Get<PouchedLook>() is { } look)
            unit.Require<MeshRenderer>().Mesh = look.pouch;
    }
}
