using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Tests.Production;

public sealed class CarriedPreviewStories
{
    /// <summary>The view's middle, where a person looks for the way: the middle half of its width and height.</summary>
    private const int Across = 16;
    private const int Down = 9;

    /// <summary>A preview at least this opaque hides what lies behind it.</summary>
    private const float Hiding = 0.5f;

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    /// <summary>
    /// A newcomer opens the starter's box, and then the slicer's, on the pad and carries the machine along the arrows
    /// into the hall, looking where they walk: straight ahead, or down at the arrows a few metres on. The preview stood
    /// where the lowest placement ray met the floor, two or three metres ahead, or in front of the wall that the gaze
    /// met, and hid half the view or all of it, and the doorway with it: walking at the door, a newcomer hit the wall
    /// beside it. Until it stands on its own slot it leaves the way in sight, and it is then set down there as before.
    /// </summary>
    [Theory]
    [InlineData("B1PlaceS_Racks_0_0", 0)]
    [InlineData("B1PlaceS_Racks_0_0", 18)]
    [InlineData("B1PlaceS_Racks_1_0", 0)]
    [InlineData("B1PlaceS_Racks_1_0", 18)]
    public void AMachineCarriedFromThePadIntoTheHallLeavesTheWayInSight(string step, float lookingDown)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial(step);
        pilot.WaitUntil("the arrows", () => Tutorial.pathLine.IsShowing && Tutorial.pathLine.Corners.Count > 1);
        pilot.Step(2);
        var machine = Hands.Holding<ProcessingMachines>()!;
        var corners = Tutorial.pathLine.Corners.ToList();
        var (worst, hidden, frames) = (0f, new List<string>(), 0);
        var stop = pilot.WalkAlong(
            corners,
            lookingDown: lookingDown,
            onStep: () =>
            {
                frames++;
                // Standing on its own slot, the machine is where the player means to set it down.
                if (machine.Owner.Position == machine.fixedPosition)
                    return;
                var (share, wayHidden) = Hides(pilot, machine.Owner, corners);
                worst = MathF.Max(worst, share);
                if (wayHidden)
                    hidden.Add($"{pilot.Position.Flat()} (preview at {machine.Owner.Position})");
            }
        );
        Assert.Null(stop);
        Assert.True(frames > 50, $"Only {frames} frames of walking.");
        Assert.True(worst <= 0.4f, $"The preview hid {worst:P0} of the view's middle.");
        Assert.True(
            hidden.Count == 0,
            "The arrows ahead were hidden behind the preview from " + string.Join(", ", hidden)
        );

        pilot.FollowTutorialStep();
        Assert.False(Hands.HoldItem);
        Assert.Equal(machine.fixedPosition, machine.Owner.Position);
    }

    /// <summary>
    /// How much of the view's middle the preview hides, counting a see-through one by how opaque it is drawn; and
    /// whether it hides all of the arrows three to seven metres ahead.
    /// </summary>
    private static (float Share, bool WayHidden) Hides(Pilot pilot, WorldObject preview, List<Vector3> corners)
    {
        var camera = Camera.Main!;
        var look = preview.Require<MeshRenderer>();
        if (!look.Enabled)
            return (0, false);
        var opacity = look.Material.Color.A * look.Tint.A;
        Matrix4x4.Invert(preview.Matrix, out var toLocal);
        var box = look.Mesh!.Bounds;
        bool Covers(Vector3 origin, Vector3 direction, float within) =>
            box.Entry(Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal)) is { } entry
            && entry < within;
        var covered = 0;
        for (var x = 0; x < Across; x++)
        for (var y = 0; y < Down; y++)
        {
            var pixel = new Vector2(
                Screen.Width * (1 + 2 * (x + 0.5f) / Across),
                Screen.Height * (1 + 2 * (y + 0.5f) / Down)
            );
            var (origin, direction) = camera.RayThrough(pixel / 4);
            if (Covers(origin, direction, float.MaxValue))
                covered++;
        }
        var ahead = PointsAhead(corners, pilot.Position, [3, 4, 5, 6, 7]);
        var eye = camera.Owner.Position;
        var wayHidden =
            opacity >= Hiding
            && ahead.Count > 0
            && ahead.TrueForAll(point =>
            {
                var to = point + Vector3.UnitY * 0.06f - eye;
                return Covers(eye, Vector3.Normalize(to), to.Length());
            });
        return (opacity * covered / (Across * Down), wayHidden);
    }

    /// <summary>The points of the arrows' line that lie some distances on from where the player is beside it.</summary>
    private static List<Vector3> PointsAhead(List<Vector3> corners, Vector3 at, float[] distances)
    {
        var line = corners.ConvertAll(corner => corner.Flat());
        at = at.Flat();
        var (nearest, leg, along) = (float.MaxValue, 1, 0f);
        for (var next = 1; next < line.Count; next++)
        {
            var (from, to) = (line[next - 1], line[next]);
            var way = Vector3.Normalize(to - from);
            var on = Math.Clamp(Vector3.Dot(at - from, way), 0, Vector3.Distance(from, to));
            if (Vector3.Distance(from + way * on, at) is var off && off < nearest)
                (nearest, leg, along) = (off, next, on);
        }
        List<Vector3> points = [];
        foreach (var distance in distances)
        {
            var (next, on, left) = (leg, along, distance);
            for (; next < line.Count; next++, on = 0)
            {
                var length = Vector3.Distance(line[next - 1], line[next]);
                if (on + left <= length)
                {
                    points.Add(line[next - 1] + Vector3.Normalize(line[next] - line[next - 1]) * (on + left));
                    break;
                }
                left -= length - on;
            }
        }
        return points;
    }
}
