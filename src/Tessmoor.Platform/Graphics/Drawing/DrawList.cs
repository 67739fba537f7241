using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Platform.Graphics.Drawing;

/// <summary>Meshes gathered into batches for one picture. It is filled afresh each frame and allocates nothing then.</summary>
public sealed class DrawList
{
    /// <summary>Only things within this many metres of the eye can be in the player's hands.</summary>
    public const float Reach = 2.5f;

    /// <summary>The faint shade at a thing's foot is left out this many times sooner than a part of its size.</summary>
    private const float ShadeDetail = 20f;

    /// <summary>Metres across that a section of a building is cut as finely as, whatever its own size.</summary>
    private const float BuildingSize = 20f;

    /// <summary>
    /// A thing cut coarse or rough loses its parts this many times sooner than one cut fine: it is far enough off that
    /// a knob or a dial on it is only a speck.
    /// </summary>
    private const float CoarseParts = 1.4f;

    private const float RoughParts = 2.2f;

    /// <summary>Only parts up to this share of the thing's size are specks; its body stays while it is in view.</summary>
    private const float LargestSpeck = 0.1f;

    private readonly Dictionary<Look, Batch> byLook = new(LookComparer.Instance);
    private readonly Stack<Batch> spare = [];

    public List<Batch> Batches { get; } = [];

    /// <summary>Changes whenever the list does, so that a host can tell whether what it sent of the list still holds.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Batches.Sum(batch => batch.Look.IndexCount / 3 * batch.Instances.Count);

    public void Clear()
    {
        Version++;
        foreach (var batch in Batches)
        {
            batch.Instances.Clear();
            spare.Push(batch);
        }
        Batches.Clear();
        byLook.Clear();
    }

    /// <summary>Fills the list with what is in view: solids near to far, so that little is painted over, then glass far to near.</summary>
    public void Gather(View view)
    {
        Clear();
        foreach (var renderer in Engine.Current.Scenery.Meshes)
        {
            if (renderer.Mesh is { } mesh && view.Sees(renderer.Bounds))
                AddVisible(renderer, mesh, view);
        }
        Batches.Sort(
            static (a, b) =>
                a.Look.Pass != b.Look.Pass ? a.Look.Pass - b.Look.Pass
                : a.Look.Pass == Pass.SeeThrough ? b.Distance.CompareTo(a.Distance)
                : a.Distance.CompareTo(b.Distance)
        );
        Version++;
    }

    /// <summary>Adds a section's bare shape, for shadows and outlines, without parts smaller than the detail.</summary>
    public void AddShape(MeshSection section, in Matrix4x4 pose, float detail, Finish finish)
    {
        var geometry = section.In(finish);
        var look = new Look(geometry, geometry.IndexCountDownTo(detail / ScaleOf(pose)), Material.Default);
        Add(look, Instance.At(pose, Color.White), 0f);
    }

    private static float ScaleOf(in Matrix4x4 pose) =>
        MathF.Sqrt(MathF.Max(pose.X.LengthSquared(), MathF.Max(pose.Y.LengthSquared(), pose.Z.LengthSquared())));

    /// <summary>Rounds down in steps of about a third, so that copies at similar distances fall into one batch.</summary>
    private static float Stepped(float detail) =>
        BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(detail) & ~0x3FFFFF);

    private void AddVisible(MeshRenderer renderer, Mesh mesh, View view)
    {
        ref readonly var pose = ref renderer.Owner.Matrix;
        float scale = ScaleOf(pose);
        var bounds = renderer.Bounds;
        float distance = view.DistanceTo(bounds);
        if (scale == 0f || bounds.Size.Length() < view.DetailAt(distance))
            return;
        bool isHeld = distance < Reach && renderer.Owner.GetInParents<Foreground>() != null;
        bool isMirrored = pose.GetDeterminant() < 0f;
        var instance = Instance.At(pose, renderer.Tint);
        if (renderer.CastsShadow && renderer.IsSolid && !isMirrored && StandsOnTheGround(pose))
            AddFootShade(mesh, instance, view.DetailAt(distance) / scale, distance);
        float size = bounds.Size.Length();
        foreach (var section in mesh.Sections)
        {
            if (mesh.IsLarge)
            {
                bounds = section.Bounds.Transformed(pose);
                if (!view.Sees(bounds))
                    continue;
                distance = view.DistanceTo(bounds);

                // Round windows and signs stand out against the plain wall they are set in, so they keep the finish
                // of a big thing; racks, lamps and furniture standing free are cut for their own size.
                size = section.HoldsAWall ? MathF.Max(bounds.Size.Length(), BuildingSize) : bounds.Size.Length();
            }
            float detail = view.DetailAt(distance);
            var finish = View.FinishFor(size, detail);
            var geometry = section.In(finish);
            var material = renderer.MaterialOf(section);
            var pass =
                section.IsSeeThrough || material.Color.A < 1f || renderer.Tint.A < 1f ? Pass.SeeThrough
                : section.Picture != null ? Pass.Pictures
                : isHeld ? Pass.Foreground
                : Pass.Solid;
            var texture =
                section.Picture != null ? renderer.Texture ?? section.Picture
                : mesh.HasPictures ? material.Texture
                : renderer.Texture ?? material.Texture;
            float speck =
                finish == Finish.Rough ? RoughParts
                : finish == Finish.Coarse ? CoarseParts
                : 1f;
            float smallest = MathF.Max(detail, MathF.Min(detail * speck, size * LargestSpeck));
            int indexCount = geometry.IndexCountDownTo(Stepped(smallest / scale));

            // Ground and walls are near, yet hide nothing; going by the far side as well draws them late.
            Add(
                new Look(geometry, indexCount, material, texture, section.Picture != null, isMirrored, pass),
                instance,
                distance + bounds.Extents.Length()
            );
        }
    }

    private static bool StandsOnTheGround(in Matrix4x4 pose) =>
        MathF.Abs(pose.M42) < 0.025f && MathF.Abs(pose.M21) + MathF.Abs(pose.M23) < 0.02f && pose.M22 > 0.8f;

    private void AddFootShade(Mesh mesh, in Instance instance, float detail, float distance)
    {
        if (Quality.Level == Quality.Low || mesh.FootShade?.Fine is not { } shade)
            return;
        int indexCount = shade.IndexCountDownTo(Stepped(detail * ShadeDetail));
        Add(new Look(shade, indexCount, Material.Default, Pass: Pass.Pictures), instance, distance);
    }

    private void Add(in Look look, in Instance instance, float distance)
    {
        if (look.IndexCount == 0)
            return;
        Version++;
        if (!byLook.TryGetValue(look, out var batch))
        {
            batch = spare.Count > 0 ? spare.Pop() : new Batch();
            (batch.Look, batch.Distance) = (look, distance);
            byLook.Add(look, batch);
            Batches.Add(batch);
        }
        batch.Distance = MathF.Min(batch.Distance, distance);
        batch.Instances.Add(instance);
    }
}
