using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Draws an unlit, see-through picture in its object's XY plane. It reads the right way round from -Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders are drawn over lower ones; within an order, near over far.</summary>
    public int Order { get; set; }

    public bool FacesCamera { get; set; }

    public override Bounds Bounds =>
        Bounds.Around(Vector3.Zero, new Vector3(Sprite?.Size ?? default, 0f)).Transformed(Owner.Matrix);

    protected override void OnShow() => Engine.Current.Scenery.Sprites.Add(this);

    protected override void OnHide() => Engine.Current.Scenery.Sprites.Remove(this);
}
