using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>The outline that marks what the player is pointing at.</summary>
public static class Highlight
{
    /// <summary>Switches the object's outline; an object without one is left alone.</summary>
    public static void SetOutline(this WorldObject target, bool isOn)
    {
        if (target.Get<Outline>() is { } outline)
            outline.Enabled = isOn;
    }
}
