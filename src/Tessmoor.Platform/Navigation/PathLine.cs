using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>Lays a trail of arrows on the ground from one object to another, and keeps it up as either moves.</summary>
public sealed class PathLine : Component
{
    private const int MostArrows = 70;
    private const float Spacing = 0.9f;
    private const float Lift = 0.06f;
    private const float SecondsBetweenPlans = 0.25f;

    /// <summary>How fast the arrows drift towards the target, in metres a second.</summary>
    private const float Drift = 0.9f;

    private static readonly Mesh Chevron = Mesh.Build(b =>
        b.Sheet(
                Vector3.Zero,
                Color.White,
                new(0, 0.22f),
                new(0.26f, -0.06f),
                new(0.26f, -0.24f),
                new(0, 0.02f),
                new(-0.26f, -0.24f),
                new(-0.26f, -0.06f)
            )
            .Turn(90, 0, 0)
            .Glow()
    );

    private readonly List<Vector3> corners = [];
    private readonly List<WorldObject> arrows = [];
    private WorldObject? walker;
    private WorldObject? target;
    private (Vector3 From, Vector3 To) planned;
    private float nextPlan;

    public Color Color { get; init; } = Color.White;

    /// <summary>Whose way the arrows lay: a person needs more room at corners than the slim walkers.</summary>
    public Walker Walker { get; init; } = Walker.Agent;

    public bool IsShowing => target.Exists();

    /// <summary>Where the arrows lead, or null while they are hidden.</summary>
    public WorldObject? Target => target;

    /// <summary>The corners that the arrows run along, from the walker to the target, as last laid.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public void Show(WorldObject from, WorldObject to)
    {
        (walker, target) = (from, to);
        corners.Clear();
    }

    public void Hide()
    {
        walker = target = null;
        HideArrowsFrom(0);
    }

    protected override void OnLateFrame()
    {
        if (target is null)
            return;
        if (walker.IsNone() || target.IsNone())
        {
            Hide();
            return;
        }

        var ends = (walker.Position, target.Position);
        if (corners.Count == 0 || (ends != planned && Time.RealNow >= nextPlan))
        {
            planned = ends;
            nextPlan = Time.RealNow + SecondsBetweenPlans;
            Paths.Find(planned.From, planned.To, corners, Walker);
        }
        corners[0] = walker.Position.Flat();
        LayArrows();
    }

    // They are counted back from the target, so that they hold still on the ground while the walker moves.
    private void LayArrows()
    {
        var laid = 0;
        var back = Spacing - Maths.Repeat(Time.RealNow * Drift, Spacing);
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        back += MathF.Max(0, MathF.Ceiling(length / Spacing) - MostArrows) * Spacing;

        for (var i = corners.Count - 1; i > 0; i--)
        {
            var leg = corners[i] - corners[i - 1];
            for (; back < leg.Length(); back += Spacing)
                Arrow(laid++).SetPose(corners[i] - leg.Normalized() * back + Vector3.UnitY * Lift, Rotations.Look(leg));
            back -= leg.Length();
        }
        HideArrowsFrom(laid);
    }

    private WorldObject Arrow(int index)
    {
        if (index == arrows.Count)
        {
            arrows.Add(Owner.AddChild("Arrow"));
            arrows[index].Add(new MeshRenderer(Chevron) { Tint = Color, CastsShadow = false });
        }
        arrows[index].SetActive(true);
        return arrows[index];
    }

    private void HideArrowsFrom(int first)
    {
        for (var i = first; i < arrows.Count; i++)
            arrows[i].SetActive(false);
    }
}
