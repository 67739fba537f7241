using Tessmoor.Game.Supply.Storage;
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
        using var pilot = LiftRack(out var rack);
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

    /// <summary>
    /// The ghost shows its own look where it can go and red where it cannot, and standing close to a wall it never
    /// comes between the eye and the wall.
    /// </summary>
    [Fact]
    public void ARacksGhostStaysOutOfTheFaceAndShowsWhetherItCanGo()
    {
        using var pilot = LiftRack(out var rack);
        var look = rack.Owner.Require<MeshRenderer>();
        var ghost = rack.Owner.Require<BoxCollider>();
        var room = SitePlan.StorageRoom;

        pilot.WalkTo(room.At(6, 3), 0.15f);
        pilot.Look(90, 20);
        pilot.Wait(0.3f);
        Assert.True(rack.canPlaceObject);
        Assert.Equal(rack.defaultMaterials, look.Materials);

        List<string> wrong = [];

        foreach (var back in new[] { 1f, 1.3f, 1.7f })
        {
            pilot.WalkTo(room.At(room.Width - back, 5), 0.1f);
            pilot.Look(90, 10);
            pilot.Wait(0.3f);
            var near = ghost.Bounds.Min.X - pilot.Eye.X;
            var at = $"{back} m from the wall, the ghost's near side is {near} m ahead";
            if (near < 0.6f && look.Enabled)
                wrong.Add($"{at}, in view");
            if (rack.canPlaceObject || look.Materials.Any(m => m != GameController.instance.invalidPlacerMaterial))
                wrong.Add($"{at} and does not show red");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>Starts on the full game and lifts a new storage rack.</summary>
    private static Pilot LiftRack(out StorageRack rack)
    {
        var pilot = Pilot.Play(NamedSaves.Full().WithBox(SupplySteps.RackName).Write);
        pilot.Fetch(SupplySteps.RackName);
        rack = Hands.Holding<StorageRack>()!;
        return pilot;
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
