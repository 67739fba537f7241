using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Puts a model together from coloured shapes, in metres and degrees. Each shape returns its <see cref="Part"/>, to be
/// turned, tapered or lit up. A colour with alpha below 1 makes glass. Round shapes pick their own number of sides
/// unless given one; the simpler version for the distance is derived.
/// </summary>
/// <example>
/// <code>
/// var stool = Mesh.Build(b =>
/// {
///     b.Cylinder(new(0, 0.6f, 0), 0.2f, 0.06f, red, bevel: 0.02f);
///     b.Around(3, _ => b.Rod(new(0, 0.6f, 0.12f), new(0, 0, 0.22f), 0.02f, steel).Shiny());
/// });
/// </code>
/// </example>
public sealed partial class MeshBuilder
{
    private readonly List<Part> parts = [];
    private Matrix4x4 frame = Matrix4x4.Identity;

    public Mesh Build() => new([.. parts]);

    /// <summary>Moves, turns and scales everything added until the result is disposed: <c>using (b.At(...))</c>.</summary>
    public Scope At(Vector3 position, Vector3 eulerAngles = default, float scale = 1f) =>
        Within(Pose(position, eulerAngles, scale));

    /// <summary>Scales everything added until the result is disposed. A negative factor mirrors.</summary>
    public Scope Stretched(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Adds the shapes as they are, and again mirrored left to right.</summary>
    public void MirrorX(Action add) => Twice(add, new Vector3(-1f, 1f, 1f));

    /// <summary>Adds the shapes as they are, and again mirrored front to back.</summary>
    public void MirrorZ(Action add) => Twice(add, new Vector3(1f, 1f, -1f));

    /// <summary>Adds the shapes in all four corners.</summary>
    public void MirrorXZ(Action add) => MirrorX(() => MirrorZ(add));

    /// <summary>Adds the shapes several times, each copy one step further.</summary>
    public void Repeat(int count, Vector3 step, Action<int> add)
    {
        for (int i = 0; i < count; i++)
        {
            using (At(step * i))
                add(i);
        }
    }

    /// <summary>Adds the shapes several times, spread evenly round an axis through the origin (Y unless given).</summary>
    public void Around(int count, Action<int> add, Vector3? axis = null)
    {
        for (int i = 0; i < count; i++)
        {
            using (Within(Matrix4x4.CreateFromAxisAngle(axis ?? Vector3.UnitY, MathF.Tau * i / count)))
                add(i);
        }
    }

    /// <summary>Adds a copy of a finished model, in other colours if wanted.</summary>
    public void Add(
        Mesh mesh,
        Vector3 at = default,
        Vector3 eulerAngles = default,
        float scale = 1f,
        Func<Color, Color>? recolor = null
    )
    {
        var into = Pose(at, eulerAngles, scale) * frame;
        parts.AddRange(mesh.Parts.Select(part => part.Copy(into, recolor)));
    }

    private static Matrix4x4 Pose(Vector3 position, Vector3 eulerAngles, float scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerAngles))
        * Matrix4x4.CreateTranslation(position);

    private void Twice(Action add, Vector3 mirror)
    {
        add();
        using (Within(Matrix4x4.CreateScale(mirror)))
            add();
    }

    private Scope Within(Matrix4x4 inner)
    {
        var scope = new Scope(this, frame);
        frame = inner * frame;
        return scope;
    }

    private Part Put(
        Vector3 at,
        Vector3 min,
        Vector3 max,
        Color color,
        Func<Finish, Surface> cut,
        Texture? picture = null
    )
    {
        var part = new Part(cut, min, max, Matrix4x4.CreateTranslation(at) * frame, color) { Picture = picture };
        parts.Add(part);
        return part;
    }

    /// <summary>Restores the builder's frame when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.frame = outer;
    }
}
