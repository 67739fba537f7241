using static Tessmoor.Tests.Supply.SupplyGames;

namespace Tessmoor.Tests.Supply;

/// <summary>A delivery of many boxes lies on the pad where a player can pick each, and walking up leaves it lying.</summary>
public sealed class DeliveryPileStories
{
    private const int Boxes = 16;

    [Fact]
    public void EveryBoxOfADeliveryCanBeAimedAtFromBesideThePileAndWalkingUpDoesNotScatterIt()
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.Buy("Tomato", Boxes);
        pilot.Wait(3);
        var boxes = pilot.BoxesOf("Tomato").Select(box => box.Owner).ToList();
        Assert.Equal(Boxes, boxes.Count);

        var eyeHeight = pilot.Eye.Y - pilot.Position.Y;
        var hidden = boxes.Where(box => !InSightFromBeside(box, eyeHeight)).ToList();
        Assert.True(hidden.Count == 0, $"Hidden from every side: {string.Join(", ", hidden.Select(Where))}");

        // A newcomer walks up to the pile from each side and keeps walking a moment after bumping into it.
        var pad = SitePlan.DeliveryPad;
        foreach (var side in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var before = boxes.Select(box => box.Position).ToList();
            pilot.WalkTo(pad.Center + side * (pad.Width / 2 + 1.1f));
            pilot.LookAt(pad.Center with { Y = 0.3f });
            pilot.Hold(Key.W, 2.5f);
            pilot.Wait(1.5f);
            var moved = boxes
                .Select((box, index) => (box, Vector3.Distance(box.Position.Flat(), before[index].Flat())))
                .Where(pair => pair.Item2 > 0.2f)
                .ToList();
            Assert.True(
                moved.Count == 0,
                $"Walking up from {side}, the player moved {string.Join(", ", moved.Select(pair => $"{Where(pair.box)} by {pair.Item2:0.00} m"))}"
            );
        }
        Assert.All(boxes, box => Assert.True(pad.Contains(box.Position), $"{Where(box)} is off the pad"));
        Assert.All(boxes, box => Assert.True(InSightFromBeside(box, eyeHeight), $"{Where(box)} is now hidden"));
    }

    private static string Where(WorldObject box) => $"the box at {box.Position:0.00}";

    /// <summary>Whether the hover ray finds the box from some place a standing player can take around the pad.</summary>
    private static bool InSightFromBeside(WorldObject box, float eyeHeight)
    {
        var pad = SitePlan.DeliveryPad;
        var reach = PlayerInteraction.instance.envInteractionDistance + PlayerInteraction.instance.toolDistance;
        var bounds = box.GetAllInChildren<Collider>().First(part => !part.IsTrigger).Bounds;
        for (var bearing = 0; bearing < 360; bearing += 10)
        {
            var direction = Rotations.Yaw(bearing).Rotate(Vector3.UnitZ);
            for (var distance = 0.6f; distance <= 2; distance += 0.35f)
            {
                // Stand just off the pile: outside every box's bounds, on the line from the box outwards.
                var stand = box.Position.Flat() + direction * distance;
                if (StandsInABox(stand) || !pad.Grown(1.5f).Contains(stand))
                    continue;
                var eye = stand + Vector3.UnitY * eyeHeight;
                foreach (var aim in (Vector3[])[bounds.Center, bounds.Center + Vector3.UnitY * bounds.Extents.Y * 0.8f])
                {
                    if (
                        Rays.Cast(eye, aim - eye, out var hit, reach, Layers.HoverMask)
                        && hit.Collider.Owner.IsWithin(box)
                    )
                        return true;
                }
            }
        }
        return false;
    }

    private static bool StandsInABox(Vector3 stand) =>
        BoxManager.instance.spawnedBoxes.Any(other =>
            other
                .GetAllInChildren<Collider>()
                .Any(part =>
                    !part.IsTrigger && part.Bounds.Expanded(0.45f).Contains(stand with { Y = part.Bounds.Center.Y })
                )
        );
}
