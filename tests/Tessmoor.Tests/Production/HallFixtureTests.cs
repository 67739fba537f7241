/*
 * Holds the level and the machine templates to the recipes in LineRecipe.All. The first test plays
 * a quiet save and measures the placed hall: its trigger area, its slots and its lane markers. The
 * second starts no game; it builds one object tree per machine kind and inspects its components,
 * so neither test depends on the other.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Game.Production.Lanes;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Production;

namespace Tessmoor.Tests.Production;

/// <summary>What the machines and the lanes take for granted of the hall and of the machines' own object trees.</summary>
public sealed class HallFixtureTests
{
    [Fact]
    public void EverySlotLiesOnThePlacingLayerInsideTheWarehouse()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        // Assert.Single also fails on a second warehouse area, so the volume read from it below is
        // unambiguous.
        var warehouse = Assert.Single(
            World.FindAll<TriggerArea>(true),
            area => area.triggerAreaType == TriggerArea.AreaType.Warehouse
        );
        Assert.Equal(Tags.AreaTrigger, warehouse.Owner.Tag);
        var volume = warehouse.Owner.Require<Collider>().Bounds;

        var slots = World.FindAll<PlaceablePosition>(true);
        // A kind that several recipes use counts once for each of them, because each line needs
        // its own slot for it.
        Assert.Equal(LineRecipe.All.Sum(recipe => recipe.Machines.Count), slots.Count);
        Assert.All(slots, slot => Assert.True(slot.Owner.Layer == Layers.Placing && volume.Contains(slot.fixPosition)));
        Assert.Single(World.FindAll<LaneCompleteCelebration>());

        // The padlocks take a lane's floor from the top of its marker, which must lie flat along the whole lane.
        foreach (var recipe in LineRecipe.All)
        {
            var marker = WarehouseManager.instance.Line(recipe.Line).floor;
            // Hidden renderers count too. Aggregate has no seed, so a marker without any renderer
            // throws here instead of passing with an empty box.
            var bounds = marker
                .GetAllInChildren<Renderer>(true)
                .Select(renderer => renderer.Bounds)
                .Aggregate((all, next) => all.Including(next));
            var length = recipe.Machines.Count * Module.Pitch;
            Assert.InRange(bounds.Size.Y, 0, 0.1f);
            // The longer horizontal side is taken, so the lane may run along X or Z. It may fall
            // up to 1 short of the machines' total pitch or exceed it by 0.5.
            Assert.InRange(MathF.Max(bounds.Size.X, bounds.Size.Z), length - 1, length + 0.5f);
        }
    }

    [Fact]
    public void EachMachineBringsEverythingItNeedsWithIt()
    {
        foreach (var kind in Machine.All)
        {
            var root = kind.Template.Build();
            var machine = root.Require<ProcessingMachines>();
            Assert.True(root.Get<MeshRenderer>() is not null && root.Get<Body>() is not null, kind.Name);
            // Only colliders on the root itself are counted; triggers may be added freely, but a
            // second solid one fails.
            Assert.Single(root.GetAll<Collider>(), collider => !collider.IsTrigger);
            Assert.NotNull(root.Get<Outline>());
            Assert.True(machine.canPlaceDynamically && machine.normalScale == 1, kind.Name);
            Assert.Equal(ObjectRelavance.Warehouse, machine.objectRelatedTo);
            Assert.False(machine.particalSystem!.IsShown);
            // The sequences are compared in order, so a machine shared by lines must list them as
            // LineRecipe.All does.
            Assert.Equal(
                LineRecipe.All.Where(recipe => recipe.Machines.Any(step => step.Kind == kind.Kind)).Select(r => r.Line),
                root.Require<MachineInfo>().lineObjectives.Select(entry => entry.lineType)
            );

            // Anything that moves on its own must not carry the machine or the belts' waypoints along.
            var belts = root.GetAllInChildren<Conveyor>(true);
            WorldObject[] waypoints =
            [
                .. belts.SelectMany(belt => belt.movingPath),
                .. (machine as StarterMachine)?.movingPath ?? [],
            ];
            // Without this, a machine with no waypoints would pass the check below without testing
            // anything.
            Assert.NotEmpty(waypoints);
            foreach (var idle in root.GetAllInChildren<MachineIdleAnimation>(true))
            {
                // An idle animation on the root would move the whole machine, so it has to sit on
                // a child, and no waypoint may hang below that child.
                Assert.NotSame(root, idle.Owner);
                Assert.DoesNotContain(waypoints, point => point.IsWithin(idle.Owner));
            }

            Assert.All(belts, belt => Assert.Equal(Layers.IgnoreRays, belt.Owner.Layer));

            if (machine is StockedMachine stocked)
            {
                Assert.True(stocked.damagedMesh is not null && stocked.damagedTexture is not null, kind.Name);
                Assert.True(stocked.placersContainer.ChildCount > 0 && stocked.finalPlacedPoint.Exists(), kind.Name);
                Assert.False(stocked.vfx.IsShown || stocked.smokeEffect!.IsShown);
            }
        }
    }
}
