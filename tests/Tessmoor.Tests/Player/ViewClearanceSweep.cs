using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Player;

/// <summary>
/// The player walks into every kind of solid thing from several sides, carrying a machine's preview, and the view stays
/// out of it; from a machine, it keeps the body's width.
/// </summary>
public sealed class ViewClearanceSweep
{
    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>A machine's ends, sides and corners: the starter's hopper stands out past its body's end.</summary>
    private static readonly Vector3[] AllRound =
    [
        .. Sides,
        Vector3.Normalize(new(1, 0, 1)),
        Vector3.Normalize(new(1, 0, -1)),
        Vector3.Normalize(new(-1, 0, 1)),
        Vector3.Normalize(new(-1, 0, -1)),
    ];

    /// <summary>
    /// How near the eye may come to any part of a machine below it: the body's radius, less a little. What stands
    /// above the eye is looked up at, and kept out of the near plane like everything else.
    /// </summary>
    private const float MachineClearance = 0.45f;

    [Fact]
    public void PressedAgainstAMachineAWallALockerOrARackTheViewIsNeverInsideIt()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().WithBox("Washer").Write);
        pilot.FrameSeconds = 1f / 30;
        Screen.Resize(1280, 720);
        pilot.Fetch("Washer");
        var targets = new List<(string Name, WorldObject? Machine, Bounds Bounds, Vector3[] Sides)>();
        foreach (
            var machine in World
                .FindAll<ProcessingMachines>()
                .Where(machine => machine.inUse)
                .DistinctBy(machine => machine.GetType())
        )
            targets.Add((machine.GetType().Name, machine.Owner, SolidBounds(machine.Owner), AllRound));
        targets.Add(("shop rack", null, SolidBounds(ShopManager.instance.storeRacks[0].Owner), Sides));
        targets.Add(("storage rack", null, SolidBounds(StorageRoomManager.instance.storageRacks[0].Owner), Sides));
        targets.Add(("lockers", null, SolidAt(new Vector3(0.45f, 1, 6)).Bounds, [Vector3.UnitX]));
        targets.Add(("hall wall", null, Bounds.Around(new Vector3(0, 1.8f, 10.4f), Vector3.Zero), [Vector3.UnitX]));

        var inside = new List<string>();
        var reached = new Dictionary<string, int>();
        foreach (var (name, machine, bounds, sides) in targets)
        {
            foreach (var side in sides)
            {
                var reach = MathF.Abs(Vector3.Dot(bounds.Size, side)) / 2;
                var start = (bounds.Center + side * (reach + 1.6f)).Flat();
                if (!pilot.TryWalkTo(start, within: 0.4f))
                    continue;
                reached[name] = reached.GetValueOrDefault(name) + 1;
                var nearest = float.MaxValue;
                void Measure()
                {
                    if (machine is not null)
                        nearest = MathF.Min(nearest, DistanceToParts(machine, pilot.Eye));
                }
                pilot.Stepped += Measure;
                inside.AddRange(PressAgainst(pilot, bounds.Center with { Y = 1.8f }).Select(hit => $"{name}: {hit}"));
                pilot.Stepped -= Measure;
                if (nearest < MachineClearance)
                    inside.Add($"{name}: walked into from {side}, the eye came {nearest:0.00} m from it");
            }
        }
        Assert.True(inside.Count == 0, string.Join('\n', inside.Distinct()));
        Assert.All(
            targets,
            target =>
                Assert.True(reached.GetValueOrDefault(target.Name) >= Math.Min(2, target.Sides.Length), target.Name)
        );
    }

    /// <summary>Walks into the thing, then looks about while still pressing on; says what the view reached into.</summary>
    private static IEnumerable<string> PressAgainst(Pilot pilot, Vector3 point)
    {
        pilot.LookAt(point);
        var forward = Camera.Main!.Owner.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees;
        pilot.Hold(Key.W, 1.2f);
        var found = new List<string>();
        found.AddRange(Inside());
        found.AddRange(Clipped());
        foreach (var (turn, pitch) in (ReadOnlySpan<(float, float)>)[(0, 60), (0, -60), (50, 0), (-50, 0), (35, 40)])
        {
            pilot.Look(yaw + turn, pitch);
            pilot.Hold(Key.W, 0.3f);
            found.AddRange(Inside());
            found.AddRange(Clipped());
        }
        return found;
    }

    /// <summary>The solids that hold a point of the near-plane rectangle.</summary>
    private static IEnumerable<string> Inside()
    {
        var (eye, points) = NearPlane();
        var solids = Rays.Within(eye, 1, LayerMask.All, hitTriggers: false).Where(IsAround).ToList();
        foreach (var point in points)
        foreach (var solid in solids)
            if (Vector3.Distance(solid.ClosestPoint(point), point) < 1e-4f)
                yield return $"{solid.Owner} holds {point} of the near plane, the eye at {eye}";
    }

    /// <summary>The models with a face between the eye and the near plane, where the view sees into them.</summary>
    private static IEnumerable<string> Clipped()
    {
        var (eye, points) = NearPlane();
        var near = new Bounds(eye, eye).Expanded(Vector3.Distance(eye, points[0]));
        foreach (var renderer in World.FindAll<MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.Owner.IsShown || !renderer.Bounds.Overlaps(near) || !IsAround(renderer))
                continue;
            if (Faces(renderer).Any(face => points.Any(point => Hits(eye, point - eye, face) is < 1)))
                yield return $"{renderer.Owner} comes nearer than the near plane, the eye at {eye}";
        }
    }

    /// <summary>The eye, and the corners, edges and middle of the near plane of the main view.</summary>
    private static (Vector3 Eye, Vector3[] Points) NearPlane()
    {
        var camera = Camera.Main!;
        var halfHeight = Camera.NearClip * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var halfWidth = halfHeight * Screen.Width / Screen.Height;
        var view = camera.Owner;
        var points =
            from x in (float[])[-1, 1, -0.5f, 0.5f, 0]
            from y in (float[])[-1, 1, -0.5f, 0.5f, 0]
            select view.Position + view.Rotation.Rotate(new Vector3(halfWidth * x, halfHeight * y, Camera.NearClip));
        return (view.Position, [.. points]);
    }

    /// <summary>Not part of the player, the view or what the hands hold.</summary>
    private static bool IsAround(Component part) =>
        !part.Owner.IsWithin(PlayerController.instance.Owner) && !part.Owner.IsWithin(Camera.Main!.Owner);

    /// <summary>How far a point is from the nearest face of a machine's parts that lie no higher than it.</summary>
    private static float DistanceToParts(WorldObject machine, Vector3 point) =>
        machine
            .GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Bounds.Expanded(MachineClearance).Contains(point))
            .SelectMany(Faces)
            .Select(face => ClosestOnFace(point, face.A, face.B, face.C))
            .Where(closest => closest.Y <= point.Y)
            .Select(closest => Vector3.Distance(closest, point))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>The triangles of a model where it stands.</summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            yield break;
        var matrix = renderer.Owner.Matrix;
        foreach (var section in mesh.Sections)
        {
            var geometry = section.Fine;
            Vector3 Corner(int index) => Vector3.Transform(geometry.Vertices[geometry.Indices[index]].Position, matrix);
            for (var i = 0; i < geometry.Indices.Length; i += 3)
                yield return (Corner(i), Corner(i + 1), Corner(i + 2));
        }
    }

    /// <summary>The point of a triangle nearest to another point.</summary>
    private static Vector3 ClosestOnFace(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            var onPlane = point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());
            bool Within(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0;
            if (Within(a, b) && Within(b, c) && Within(c, a))
                return onPlane;
        }
        return new[] { OnEdge(point, a, b), OnEdge(point, b, c), OnEdge(point, c, a) }.MinBy(near =>
            Vector3.DistanceSquared(near, point)
        );
    }

    private static Vector3 OnEdge(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var share = along.LengthSquared() > 1e-12f ? Vector3.Dot(point - from, along) / along.LengthSquared() : 0;
        return from + along * Math.Clamp(share, 0, 1);
    }

    /// <summary>How far along a ray, in lengths of <paramref name="along"/>, it meets a triangle.</summary>
    private static float? Hits(Vector3 origin, Vector3 along, (Vector3 A, Vector3 B, Vector3 C) face)
    {
        var (a, b, c) = face;
        var (e1, e2) = (b - a, c - a);
        var p = Vector3.Cross(along, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var s = origin - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(along, q) / det;
        var t = Vector3.Dot(e2, q) / det;
        return u < 0 || v < 0 || u + v > 1 || t < 0 ? null : t;
    }
}
