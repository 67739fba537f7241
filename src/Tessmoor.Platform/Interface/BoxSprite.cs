using Tessmoor.Platform.Graphics;

namespace Tessmoor.Platform.Interface;

/// <summary>A rounded box that takes the size of its element and stays sharp. Lengths are canvas units.</summary>
public sealed class BoxSprite : Sprite
{
    /// <summary>Anything from half the shorter side up gives a pill or a disc.</summary>
    public float Radius { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, the face runs from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; init; }

    public float BorderWidth { get; init; }
    public Color BorderColor { get; init; } = Color.White;

    /// <summary>The height of a darker edge under the face, which makes a button look raised.</summary>
    public float Lip { get; init; }

    /// <summary>How far a soft shadow spreads.</summary>
    public float Shadow { get; init; }

    /// <summary>How far the box's own edge is blurred, for glows.</summary>
    public float Blur { get; init; }
}
