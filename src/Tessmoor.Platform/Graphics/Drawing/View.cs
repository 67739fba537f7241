using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics.Drawing;

/// <summary>What a camera sees in this frame, and in how much detail.</summary>
public sealed class View
{
    /// <summary>Things that measure more than this many metres across are scenery, and outlast the far clip.</summary>
    private const float LandmarkSize = 5f;

    /// <summary>The part size, in metres, below which the bevels and extra sides of the fine meshes are drawn.</summary>
    private const float FineDetail = 0.034f;

    /// <summary>Things that measure less than this many of the smallest parts drawn get the rough mesh.</summary>
    private const float RoughBelow = 14f;

    /// <summary>
    /// Once parts this many metres across are no longer drawn, nor are bevels and knobs; then machine-sized things,
    /// up to this many of the smallest parts across, get the rough mesh too. Round parts are a small share of such a
    /// thing, so they keep enough sides.
    /// </summary>
    private const float BevelDetail = 0.06f;

    private const float MachineSize = 3f;

    private const float RoughBelowOnceBevelsGo = 40f;

    /// <summary>Walls further off than this many metres, or lower than this, hide too little to be worth the work.</summary>
    private const float WallRange = 70f;

    private const float LowestWall = 2f;

    private readonly Occlusion occlusion = new();
    private readonly Vector4[] sides = new Vector4[4];
    private float farClip;
    private float detailPerMetre;

    public Matrix4x4 WorldToClip { get; private set; }
    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }

    public void LookThrough(Camera camera)
    {
        WorldToClip = camera.WorldToClip;
        (Eye, Right, Up) = (camera.Owner.Position, camera.Owner.Right, camera.Owner.Up);
        farClip = camera.FarClip;
        float smallestPixels = Quality.Level switch
        {
            Quality.Low => 2.8f,
            Quality.Medium => 1.8f,
            _ => 1.1f,
        };
        detailPerMetre = smallestPixels / camera.PixelsPerMetre;

        var columns = Matrix4x4.Transpose(WorldToClip);
        (sides[0], sides[1]) = (columns.W + columns.X, columns.W - columns.X);
        (sides[2], sides[3]) = (columns.W + columns.Y, columns.W - columns.Y);
        FindWalls();
    }

    public float DistanceTo(in Bounds bounds) => Vector3.Distance(Eye, bounds.ClosestPoint(Eye));

    public bool Sees(in Bounds bounds) => Faces(bounds) && !occlusion.Hides(bounds);

    /// <summary>Whether a thing would be seen if no walls were in the way.</summary>
    public bool Faces(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1f);
        var extents = new Vector4(bounds.Extents, 0f);
        foreach (var side in sides)
        {
            if (Vector4.Dot(side, center) + Vector4.Dot(Vector4.Abs(side), extents) < 0f)
                return false;
        }
        return bounds.Size.LengthSquared() > LandmarkSize * LandmarkSize || DistanceTo(bounds) < farClip;
    }

    /// <summary>The smallest part worth drawing at a distance, in metres.</summary>
    public float DetailAt(float distance) => distance * detailPerMetre;

    /// <summary>How finely a thing of some size must be cut where parts down to this size are drawn.</summary>
    public static Finish FinishFor(float size, float detail) =>
        detail < MathF.Min(size / 22f, FineDetail + size / 250f) ? Finish.Fine
        : size < detail * RoughBelow
        || (size > MachineSize && detail > BevelDetail && size < detail * RoughBelowOnceBevelsGo)
            ? Finish.Rough
        : Finish.Coarse;

    private void FindWalls()
    {
        occlusion.Clear(WorldToClip, Eye);
        foreach (var renderer in Engine.Current.Scenery.Meshes)
        {
            // Few things are big enough, and their bounds are at hand, so that goes first.
            if (!MayHideMuch(renderer.Bounds) || !renderer.IsSolid || renderer.Owner.Matrix.GetDeterminant() < 0f)
                continue;
            ref readonly var pose = ref renderer.Owner.Matrix;
            foreach (var section in renderer.Mesh!.Sections)
            {
                if (MayHideMuch(section.Bounds.Transformed(pose)))
                    occlusion.Add(section.Walls, section.WallPlanes, pose);
            }
        }
    }

    private bool MayHideMuch(in Bounds bounds) =>
        bounds.Max.Y > LowestWall
        && bounds.Size.LengthSquared() > LandmarkSize * LandmarkSize
        && DistanceTo(bounds) < WallRange
        && Faces(bounds);
}
