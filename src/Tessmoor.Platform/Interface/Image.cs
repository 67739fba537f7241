using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Draws a picture, a <see cref="BoxSprite"/> or, with no sprite, a plain rectangle.</summary>
public sealed class Image : ElementComponent
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>A picture is fitted inside the element instead of being stretched over it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>Swallows clicks, and keeps hotkeys from the buttons under it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// On a screen's own element: the picture fills the screen and is wholly opaque, as a loading poster is, so that
    /// nothing of the world shows while it does and the world is not drawn.
    /// </summary>
    public bool HidesWorld { get; set; }

    /// <summary>
    /// How much larger than the <see cref="Hole"/> the clear place is drawn, so that what sticks out of a button (the
    /// key on its corner) shows too. Only the hole itself lets the pointer through.
    /// </summary>
    public const float HoleMargin = 14;

    /// <summary>For a plain rectangle: while this element is shown, its place is left clear and lets the pointer through.</summary>
    public Element? Hole { get; set; }

    internal Element? ShownHole => Hole.Exists() && Hole.Owner.IsShown ? Hole : null;
}
