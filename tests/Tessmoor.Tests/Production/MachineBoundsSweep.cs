using Tessmoor.Level.Production.Machines;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Tests.Production;

/// <summary>
/// Every part of a machine that a player's view could reach is inside its solid colliders: a model that stands
/// out past them lets the player walk up until the view is inside the machine. Along the lane, past the body's
/// length, parts reach over the belt between two bodies, which the belt keeps everyone out of; they may stand out
/// a little past the belt's box, never so far that the view could come near them. Where no belt runs, as before the
/// starter at the head of a lane, the body's box must hold them: the starter's hopper stood out past it there, and
/// the view came up to a third of a metre from its rim instead of the half metre it keeps from the box.
/// </summary>
public sealed class MachineBoundsSweep
{
    /// <summary>From the top of what is walked over to what the view of a standing player, looking up, can come near.</summary>
    private const float Lowest = CharacterMotor.StepHeight,
        Highest = 2.0f;

    /// <summary>A lip this small is no way in: the view keeps the capsule's radius from every collider.</summary>
    private const float Tolerance = 0.05f;

    /// <summary>
    /// Over the belt the view, kept half a metre off the belt's box, is still a quarter metre from a part that
    /// stands out this far: further than the corners of the near plane reach.
    /// </summary>
    private const float LaneTolerance = 0.25f;

    [Fact]
    public void NoMachineModelStandsOutPastItsColliders()
    {
        var faults = new List<string>();
        foreach (var kind in Machine.All)
        {
            var root = kind.Template.Build();
            var solids = root.GetAllInChildren<BoxCollider>()
                .Where(box => !box.IsTrigger)
                .Select(box =>
                    (Matrix: box.Owner.Matrix, Box: new Bounds(box.Center - box.Size / 2, box.Center + box.Size / 2))
                )
                .ToList();
            // The belt's own box, under the parts that reach past the body along the lane.
            var belt = solids.Find(solid => solid.Box.Max.Y < Module.BeltHeight);
            var (beltStart, beltEnd) = (
                Vector3.Transform(belt.Box.Min, belt.Matrix).X,
                Vector3.Transform(belt.Box.Max, belt.Matrix).X
            );
            var (worst, at, lane) = (0f, Vector3.Zero, false);
            foreach (var renderer in root.GetAllInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not { } mesh)
                    continue;
                foreach (var section in mesh.Sections)
                foreach (var vertex in section.Fine.Vertices)
                {
                    var point = Vector3.Transform(vertex.Position, renderer.Owner.Matrix);
                    if (point.Y < Lowest || point.Y > Highest)
                        continue;
                    var overBelt =
                        MathF.Abs(point.X) > Module.BodyLength / 2 && point.X >= beltStart && point.X <= beltEnd;
                    var outside = solids.Min(solid =>
                    {
                        Matrix4x4.Invert(solid.Matrix, out var toLocal);
                        var local = Vector3.Transform(point, toLocal);
                        return Vector3.Distance(solid.Box.ClosestPoint(local), local);
                    });
                    var share = outside / (overBelt ? LaneTolerance : Tolerance);
                    if (share > worst)
                        (worst, at, lane) = (share, point, overBelt);
                }
            }
            if (worst > 1)
                faults.Add($"{kind.Name}: {worst * (lane ? LaneTolerance : Tolerance):0.000} m out at {at:0.00}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
