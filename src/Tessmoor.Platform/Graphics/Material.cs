namespace Tessmoor.Platform.Graphics;

/// <summary>How a mesh is shaded. Materials are shared and compared by identity.</summary>
public sealed class Material
{
    /// <summary>The mesh's own colours, lit by the sun and the sky.</summary>
    public static Material Default { get; } = new();

    /// <summary>Multiplies the mesh's colours. An alpha below 1 makes it see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How far <see cref="Color"/> replaces the mesh's colours instead of tinting them, 0 to 1.</summary>
    public float Cover { get; set; }

    /// <summary>How much the surface shines by itself, 0 to 1. At 1 light and shadow don't touch it.</summary>
    public float Glow { get; set; }

    /// <summary>Multiplies the mesh's colours, laid on flat along the model's axes. It should repeat.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Metres covered by one repeat of the texture.</summary>
    public float TileSize { get; set; } = 1f;

    /// <summary>Drift of the texture, in metres a second: for belts and water. On a top face, X and Z.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>A see-through wash of one colour, for the preview of something being placed.</summary>
    public static Material Ghost(Color color) =>
        new()
        {
            Color = color.WithAlpha(0.7f),
            Cover = 0.8f,
            Glow = 0.35f,
        };

    public Material Copy() => (Material)MemberwiseClone();
}
