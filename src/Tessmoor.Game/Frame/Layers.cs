using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame;

/// <summary>The layers, which decide what each ray can meet.</summary>
public static class Layers
{
    /// <summary>Walls, furniture and everything interactable: what the hover ray meets.</summary>
    public const int Default = 0;

    /// <summary>On no ray's mask: ghosts, the player, and area, door and capture volumes.</summary>
    public const int IgnoreRays = 2;

    /// <summary>Line slots and trolley beds: met by the placement rays alone.</summary>
    public const int Placing = 3;

    /// <summary>Met by both rays: floors, and barriers that nothing may be placed through.</summary>
    public const int Solid = 4;

    /// <summary>What can be clicked at a till.</summary>
    public const int CounterTap = 5;

    public static LayerMask HoverMask => LayerMask.Of(Default, Solid);
    public static LayerMask PlacingMask => LayerMask.Of(Placing, Solid);
}
