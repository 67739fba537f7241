namespace Tessmoor.Level.Site;

/// <summary>A rectangle of ground. X runs east and Z north, in metres; the ground is at height 0.</summary>
public readonly record struct Lot(float West, float South, float East, float North)
{
    public float Width => East - West;
    public float Depth => North - South;
    public Vector3 Center => new((West + East) / 2, 0, (South + North) / 2);

    /// <summary>The size of a box of that height standing on the whole lot.</summary>
    public Vector3 Size(float height) => new(Width, height, Depth);

    /// <summary>The point so far east and north of the south-west corner.</summary>
    public Vector3 At(float east, float north) => new(West + east, 0, South + north);

    public Lot Grown(float margin) => new(West - margin, South - margin, East + margin, North + margin);

    public bool Contains(Vector3 point) => point.X >= West && point.X <= East && point.Z >= South && point.Z <= North;
}
