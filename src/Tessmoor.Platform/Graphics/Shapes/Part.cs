using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>One shape of a model. Its modifiers chain, and turn or stretch it about the point where it was put.</summary>
public sealed class Part
{
    private readonly Func<Finish, Surface> cut;
    private readonly Vector3 min;
    private readonly Vector3 max;
    private Matrix4x4 shaping = Matrix4x4.Identity;
    private Matrix4x4 placement;
    private Color color;
    private Color? topColor;
    private Vector2 taper = Vector2.One;
    private float glow;
    private float gloss;
    private bool isFaceted;

    internal Part(Func<Finish, Surface> cut, Vector3 min, Vector3 max, Matrix4x4 placement, Color color)
    {
        this.cut = cut;
        this.min = min;
        this.max = max;
        this.placement = placement;
        this.color = color;
    }

    internal Texture? Picture { get; init; }
    internal bool IsRound { get; set; }

    /// <summary>The bevel in each finish, for a part that is a closed box; null for any other shape.</summary>
    internal Func<Finish, float>? BoxBevel { get; set; }

    /// <summary>Whether the part is a box that nothing shows through, so that what lies inside it is never seen.</summary>
    internal bool IsSolidBox => BoxBevel != null && Picture == null && !IsSeeThrough && taper == Vector2.One;

    /// <summary>Where the part's own shape sits in the model.</summary>
    internal Matrix4x4 ToModel => shaping * placement;

    /// <summary>Half the size of the part's own shape, before it is turned or stretched.</summary>
    internal Vector3 HalfSize => (max - min) / 2f;
    internal int MaterialSlot { get; private set; }
    internal bool IsSeeThrough => color.A < 1f || topColor?.A < 1f;

    /// <summary>The side of a square as big as the part looks from its broadest side, in metres.</summary>
    internal float Bulk
    {
        get
        {
            var toModel = shaping * placement;
            var size = max - min;
            float x = Vector3.TransformNormal(Vector3.UnitX, toModel).Length() * size.X;
            float y = Vector3.TransformNormal(Vector3.UnitY, toModel).Length() * size.Y;
            float z = Vector3.TransformNormal(Vector3.UnitZ, toModel).Length() * size.Z;
            return MathF.Sqrt(MathF.Max(x * y, MathF.Max(y * z, x * z)));
        }
    }

    /// <summary>Whether the part's broadest side stands upright, as a wall's does.</summary>
    internal bool IsUpright
    {
        get
        {
            var toModel = shaping * placement;
            var size = max - min;
            Vector3[] sides =
            [
                Vector3.TransformNormal(Vector3.UnitX, toModel) * size.X,
                Vector3.TransformNormal(Vector3.UnitY, toModel) * size.Y,
                Vector3.TransformNormal(Vector3.UnitZ, toModel) * size.Z,
            ];
            Array.Sort(sides, (a, b) => b.LengthSquared().CompareTo(a.LengthSquared()));
            var facing = Vector3.Cross(sides[0], sides[1]);
            return MathF.Abs(facing.Y) < facing.Length() * 0.5f;
        }
    }

    /// <summary>Turns the part by Euler angles in degrees.</summary>
    public Part Turn(float x, float y, float z) => Turn(Rotations.FromEuler(new Vector3(x, y, z)));

    public Part Turn(Quaternion rotation) => Apply(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Lays an upright shape down with its top towards +X.</summary>
    public Part AlongX() => Turn(0f, 0f, -90f);

    /// <summary>Lays an upright shape down with its top towards +Z.</summary>
    public Part AlongZ() => Turn(90f, 0f, 0f);

    public Part Scale(float x, float y, float z) => Apply(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Shifts the part; a later turn then swings it round the point where it was put.</summary>
    public Part Shift(float x, float y, float z) => Apply(Matrix4x4.CreateTranslation(x, y, z));

    /// <summary>Slants the part by this many metres in X and Z for each metre of height.</summary>
    public Part Lean(float x, float z) => Apply(Matrix4x4.Identity with { M21 = x, M23 = z });

    /// <summary>Narrows or widens the shape's top by these factors, before any turn.</summary>
    public Part Taper(float x, float z)
    {
        taper = Vector2.Max(new Vector2(x, z), new Vector2(0.001f));
        return this;
    }

    /// <summary>Blends from the part's colour at its bottom to this one at its top, before any turn.</summary>
    public Part FadeTo(Color top)
    {
        topColor = top;
        return this;
    }

    /// <summary>Makes the part shine by itself, like a lamp or a display.</summary>
    public Part Glow(float amount = 1f)
    {
        glow = amount;
        return this;
    }

    /// <summary>Gives the part a highlight, like steel or fruit skin.</summary>
    public Part Shiny(float amount = 1f)
    {
        gloss = amount;
        return this;
    }

    /// <summary>Shows a round shape's flat faces, as for rocks and tree crowns.</summary>
    public Part Faceted()
    {
        isFaceted = true;
        return this;
    }

    /// <summary>Shades the part with another entry of its renderer's materials than the first.</summary>
    public Part Slot(int materialSlot)
    {
        MaterialSlot = materialSlot;
        return this;
    }

    internal Part Copy(Matrix4x4 into, Func<Color, Color>? recolor)
    {
        var copy = (Part)MemberwiseClone();
        copy.placement *= into;
        if (recolor == null)
            return copy;
        copy.color = recolor(color);
        copy.topColor = topColor is { } top ? recolor(top) : null;
        return copy;
    }

    internal void Enclose(ref Vector3 low, ref Vector3 high)
    {
        var toModel = shaping * placement;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            point = Vector3.Transform(point * TaperAt(Height(point)), toModel);
            low = Vector3.Min(low, point);
            high = Vector3.Max(high, point);
        }
    }

    /// <summary>Half the sides of the rectangle that the part stands on; null unless it stands level.</summary>
    internal (Vector3 Across, Vector3 Along)? Footprint()
    {
        var toModel = shaping * placement;
        var half = (max - min) / 2f * (IsRound ? 0.6f : 1f);
        Vector3[] sides =
        [
            toModel.X.AsVector3() * half.X,
            toModel.Y.AsVector3() * half.Y,
            toModel.Z.AsVector3() * half.Z,
        ];
        return Array.FindAll(sides, side => MathF.Abs(side.Y) < 0.01f) is [var across, var along]
            ? (across, along)
            : null;
    }

    internal void Emit(Finish finish, List<Vertex> vertices, List<int> indices)
    {
        var toModel = shaping * placement;
        if (!Matrix4x4.Invert(toModel, out var inverse))
            return;
        var normalToModel = Matrix4x4.Transpose(inverse);
        var surface = isFaceted ? cut(finish).Faceted() : cut(finish);
        var bottom = new Vector4(color.R, color.G, color.B, color.A);
        var top = topColor is { } other ? new Vector4(other.R, other.G, other.B, other.A) : bottom;
        int first = vertices.Count;
        for (int i = 0; i < surface.Points.Count; i++)
        {
            var point = surface.Points[i];
            float height = Height(point);
            var position = Vector3.Transform(point * TaperAt(height), toModel);
            var normal = Surface.Unit(Vector3.TransformNormal(Tapered(surface.Normals[i], point), normalToModel));
            vertices.Add(
                new Vertex
                {
                    Position = position,
                    Normal = normal,
                    Uv = Picture == null ? LaidFlat(position, normal) : PictureUv(point),
                    Color = Vertex.Pack(Vector4.Lerp(bottom, top, height)),
                    Glow = glow,
                    Gloss = gloss,
                }
            );
        }

        int swap = toModel.GetDeterminant() < 0f ? 1 : 0;
        var from = surface.Indices;
        for (int i = 0; i < from.Count; i += 3)
            indices.AddRange(first + from[i], first + from[i + 1 + swap], first + from[i + 2 - swap]);
    }

    private Part Apply(Matrix4x4 change)
    {
        shaping *= change;
        return this;
    }

    private float Height(Vector3 point) => max.Y > min.Y ? (point.Y - min.Y) / (max.Y - min.Y) : 0f;

    private Vector3 TaperAt(float height) => Vector3.Lerp(Vector3.One, new Vector3(taper.X, 1f, taper.Y), height);

    private Vector3 Tapered(Vector3 normal, Vector3 point)
    {
        if (taper == Vector2.One || max.Y <= min.Y)
            return normal;
        var squeezed = normal / TaperAt(Height(point));
        var slope = (taper - Vector2.One) / (max.Y - min.Y);
        return squeezed with { Y = normal.Y - squeezed.X * point.X * slope.X - squeezed.Z * point.Z * slope.Y };
    }

    private Vector2 PictureUv(Vector3 point) =>
        new((point.X - min.X) / (max.X - min.X), (max.Y - point.Y) / (max.Y - min.Y));

    private static Vector2 LaidFlat(Vector3 position, Vector3 normal)
    {
        var lean = Vector3.Abs(normal);
        if (lean.Y >= lean.X && lean.Y >= lean.Z)
            return new Vector2(position.X, position.Z);
        return new Vector2(lean.X > lean.Z ? position.Z : position.X, -position.Y);
    }
}
