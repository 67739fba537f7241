namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>How finely a shape is cut into triangles, for the size it shows on screen.</summary>
public enum Finish
{
    /// <summary>Every side and bevel, for things close by.</summary>
    Fine,

    /// <summary>Without bevels and with fewer sides, for the distance.</summary>
    Coarse,

    /// <summary>Fewer sides still, for things only a few pixels across.</summary>
    Rough,
}
