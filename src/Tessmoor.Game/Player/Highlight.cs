using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>
/// The outline that marks what the player is pointing at, and the wider one in another colour that marks what the
/// tutorial asks for. Pointed at, the tutorial's thing shows the ordinary outline; looked away from, its own again.
/// </summary>
public static class Highlight
{
    /// <summary>How many times the ordinary width the tutorial's line is.</summary>
    private const float MarkWidth = 2;

    private static Outline? marked;
    private static Color ownColor;
    private static float ownWidth;
    private static bool isPointed;

    /// <summary>Switches the object's outline; an object without one is left alone.</summary>
    public static void SetOutline(this WorldObject target, bool isOn)
    {
        if (target.Get<Outline>() is not { } outline)
            return;
        if (outline != marked)
        {
            outline.Enabled = isOn;
            return;
        }
        isPointed = isOn;
        Style(outline);
    }

    /// <summary>
    /// Marks the one thing the tutorial asks for, or nothing; what it marked before gets its own outline back, and
    /// shows it only while pointed at.
    /// </summary>
    public static void Mark(WorldObject? target, Color color)
    {
        var outline = target is { IsDestroyed: false } ? target.Get<Outline>() : null;
        if (outline != marked && marked is { Owner.IsDestroyed: false } last)
        {
            (last.Color, last.Width) = (ownColor, ownWidth);
            last.Enabled = isPointed;
        }
        if (outline != marked)
        {
            marked = outline;
            isPointed = PlayerInteraction.instance?.interactingObj == target;
            if (outline is not null)
                (ownColor, ownWidth) = (outline.Color, outline.Width);
        }
        if (outline is null)
            return;
        Style(outline, color);
    }

    /// <summary>Whether the tutorial marks the object now.</summary>
    public static bool IsMarked(WorldObject target) => marked is { } outline && outline.Owner == target;

    private static Color markColor;

    private static void Style(Outline outline, Color? color = null)
    {
        markColor = color ?? markColor;
        (outline.Color, outline.Width) = isPointed ? (ownColor, ownWidth) : (markColor, MarkWidth);
        outline.Enabled = true;
    }
}
