using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Player.Controls;

/// <summary>How far and how wide the player's camera sees at each quality level.</summary>
public static class CameraQuality
{
    /// <summary>Sets the preset of level 1, 2 or 3; any other level changes nothing.</summary>
    public static void Apply(Camera camera, int level) =>
        (camera.FieldOfView, camera.FarClip) = level switch
        {
            1 => (45, 60),
            2 => (55, 75),
            3 => (60, 300),
            _ => (camera.FieldOfView, camera.FarClip),
        };
}
