namespace Tessmoor.Platform.Graphics;

/// <summary>A flat picture, for the interface or for a <see cref="SpriteRenderer"/>. Its pivot is its centre.</summary>
public class Sprite
{
    private readonly Texture? texture;

    public Sprite(Texture texture, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        PixelsPerUnit = pixelsPerUnit;
    }

    protected Sprite() { }

    /// <summary>A plain white square, one metre across.</summary>
    public static Sprite White { get; } = new(Texture.White, 1f);

    public virtual Texture Texture => texture ?? Texture.White;

    public float PixelsPerUnit { get; } = 100f;

    /// <summary>Width and height in the world at scale 1, in metres.</summary>
    public Vector2 Size => new Vector2(Texture.Width, Texture.Height) / PixelsPerUnit;
}
