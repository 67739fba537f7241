using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;
using static Tessmoor.Playtest.Piloting.ProductionMoves;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

/// <summary>The ghost of what is being placed stands where a person would expect it.</summary>
public sealed class PlacingPreviewStories
{
    /// <summary>
    /// Aimed at the foot or the face of something solid, from near or far, the ghost of a storage rack stands on the
    /// floor in front of it, against its foot: never inside it or anything else solid, nor below the floor.
    /// </summary>
    [Fact]
    public void ARacksGhostStandsOnTheFloorAgainstWhatItIsAimedAt()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().WithBox(SupplySteps.RackName).Write);
        pilot.Fetch(SupplySteps.RackName);
        var rack = Hands.Holding<StorageRack>()!;
        var ghost = rack.Owner.Require<BoxCollider>();
        List<(string Name, Bounds Bounds, Vector3 Side)> targets =
        [
            ("lockers", SolidAt(new Vector3(0.45f, 1, 6)).Bounds, Vector3.UnitX),
            ("hall wall", SolidAt(new Vector3(0, 1.8f, 10.4f)).Bounds, Vector3.UnitX),
            ("slicer", SolidBounds(FindMachine(SaladLine, MachineKind.Slicer)!.Owner), -Vector3.UnitZ),
            ("shelves", SolidBounds(StorageRoomManager.instance.storageRacks[0].Owner), -Vector3.UnitZ),
        ];

        var wrong = new List<string>();
        var reached = new Dictionary<string, int>();
        foreach (var (name, bounds, side) in targets)
        {
            var face = bounds.Center + side * Vector3.Dot(bounds.Extents, Vector3.Abs(side));
            foreach (var back in new[] { 1.5f, 2.5f, 3.5f })
            {
                if (!pilot.TryWalkTo((face + side * back).Flat(), 0.15f))
                    continue;
                reached[name] = reached.GetValueOrDefault(name) + 1;
                foreach (var up in new[] { 0, 1f })
                {
                    pilot.LookAt(face with { Y = up });
                    pilot.Wait(0.2f);
                    var at = $"{name}, from {back} m, looking {up} m up: the ghost at {rack.Owner.Position}";
                    if (rack.Owner.Position.Y is < -0.01f or > 0.01f)
                        wrong.Add($"{at} is off the floor");
                    foreach (var solid in SolidsIn(ghost))
                        wrong.Add($"{at} is inside {solid.Owner}");
                    // Looking at its face, a ray may meet the floor in front of it first, and the ghost stands there.
                    if (Gap(ghost.Bounds, bounds, side) is var gap && (gap < -0.01f || (up == 0 && gap > 0.1f)))
                        wrong.Add($"{at} stands {gap} m from it");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.All(targets, target => Assert.True(reached.GetValueOrDefault(target.Name) >= 2, target.Name));
    }

    /// <summary>The solid things, other than the floor, of which the ghost holds more than a centimetre.</summary>
    private static IEnumerable<Collider> SolidsIn(Collider ghost)
    {
        var inner = ghost.Bounds.Expanded(-0.01f);
        return Rays.Within(inner.Center, inner.Extents.Length(), LayerMask.All.Without(Layers.IgnoreRays), false)
            .Where(solid => solid.Owner.Tag != Tags.Floor && solid.Bounds.Overlaps(inner));
    }

    /// <summary>How far the ghost stands from the face of the thing that looks to a side.</summary>
    private static float Gap(Bounds ghost, Bounds thing, Vector3 side) =>
        Vector3.Dot(side, side.X + side.Y + side.Z > 0 ? ghost.Min - thing.Max : ghost.Max - thing.Min);
}
