using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer(Mesh? mesh = null) : Renderer
{
    private Material[] materials = [Material.Default];
    private Bounds bounds;
    private bool hasBounds;

    public Mesh? Mesh
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnMoved();
        }
    } = mesh;

    public Material Material
    {
        get => materials[0];
        set => materials[0] = value;
    }

    /// <summary>One material for each slot of the mesh; the last serves any further slots. Read and set as copies.</summary>
    public Material[] Materials
    {
        get => [.. materials];
        set
        {
            if (value.Length == materials.Length)
                value.CopyTo(materials, 0);
            else
                materials = value.Length > 0 ? [.. value] : [Material.Default];
        }
    }

    /// <summary>For this object only: replaces the mesh's pictures or, if it has none, its material's texture.</summary>
    public Texture? Texture { get; set; }

    /// <summary>For this object only: multiplies its colours. An alpha below 1 makes it see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Off for ground and floors, which have nothing under them, and for roofs, so that rooms are sunlit.</summary>
    public bool CastsShadow
    {
        get;
        set
        {
            HasChanged |= field != value;
            field = value;
        }
    } = true;

    public override Bounds Bounds
    {
        get
        {
            if (!hasBounds)
                bounds = (Mesh?.Bounds ?? default).Transformed(Owner.Matrix);
            hasBounds = true;
            return bounds;
        }
    }

    internal bool IsSolid => Mesh != null && Material.Color.A >= 1f && Tint.A >= 1f;

    /// <summary>Whether the pose or the shape has changed since the shadows last looked.</summary>
    internal bool HasChanged { get; set; } = true;

    internal float StillSince { get; set; } = float.NegativeInfinity;

    /// <summary>Where it stood when it was drawn into the kept shadows; null while it is not in them.</summary>
    internal Bounds? KeptShadow { get; set; }

    internal Material MaterialOf(MeshSection section) =>
        materials[Math.Min(section.MaterialSlot, materials.Length - 1)];

    internal override void OnMoved() => (hasBounds, HasChanged) = (false, true);

    protected override void OnShow() => Engine.Current.Scenery.Meshes.Add(this);

    protected override void OnHide()
    {
        Engine.Current.Scenery.Meshes.Remove(this);
        Engine.Current.Scenery.Shadows.Forget(this);
    }
}
