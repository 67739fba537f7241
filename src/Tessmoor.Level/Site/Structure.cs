using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Site;

/// <summary>Something built to stay: its looks and the boxes that make it solid, described once in world coordinates.</summary>
public sealed class Structure
{
    private readonly string name;
    private readonly Mesh body;
    private readonly Mesh shadowless;
    private readonly List<Bounds> solids = [];

    public Structure(string name, Action<Structure> describe)
    {
        this.name = name;
        describe(this);
        (body, shadowless) = (Body.Build(), Shadowless.Build());
    }

    public MeshBuilder Body { get; } = new();

    /// <summary>Roofs, so that rooms are sunlit, and whatever lies flat or far away.</summary>
    public MeshBuilder Shadowless { get; } = new();

    /// <summary>An unseen box between two corners.</summary>
    public void Block(Vector3 corner, Vector3 opposite) =>
        solids.Add(new(Vector3.Min(corner, opposite), Vector3.Max(corner, opposite)));

    /// <summary>An unseen box that stands on a point.</summary>
    public void BlockAt(Vector3 foot, Vector3 size) =>
        solids.Add(Bounds.Around(foot + Vector3.UnitY * size.Y / 2, size));

    /// <summary>A bevelled box that stands on a point and can be bumped into.</summary>
    public Part SolidAt(Vector3 foot, Vector3 size, Color color)
    {
        BlockAt(foot, size);
        return Body.Box(foot + Vector3.UnitY * size.Y / 2, size, color);
    }

    public void AddTo(WorldObject site, int layer)
    {
        var root = site.AddChild(name);
        root.Add(new MeshRenderer(body));
        root.Add(new MeshRenderer(shadowless) { CastsShadow = false });
        foreach (var solid in solids)
            root.AddChild(new WorldObject("Solid") { Layer = layer, LocalPosition = solid.Center })
                .Add(new BoxCollider { Size = solid.Size });
    }
}
