using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

// Getting at things in the world, and tapping them.
public sealed partial class Pilot
{
    private const int MostApproaches = 5;

    /// <summary>Places on a collider worth aiming at, as fractions of its bounds from their middle.</summary>
    private static readonly Vector3[] AimPoints =
    [
        Vector3.Zero,
        new(0, 0.8f, 0),
        new(0.7f, 0.5f, 0),
        new(-0.7f, 0.5f, 0),
        new(0, 0.5f, 0.7f),
        new(0, 0.5f, -0.7f),
        new(0, -0.7f, 0),
        // The very edges, which are all that shows of a full shelf.
        new(0, 0, -0.98f),
        new(0, 0, 0.98f),
        new(-0.98f, 0, 0),
        new(0.98f, 0, 0),
    ];

    /// <summary>The object that the crosshair is on, if it can be used.</summary>
    public WorldObject? Hovered => PlayerInteraction.instance.interactingObj.OrNull();

    private static float Reach =>
        PlayerInteraction.instance.envInteractionDistance + PlayerInteraction.instance.toolDistance;

    /// <summary>The tap: uses what is hovered, or with nothing hovered throws what is carried.</summary>
    public void Click()
    {
        CloseAllPanels();
        ClickButton(MouseButton.Left);
    }

    /// <summary>Sets down what is being placed.</summary>
    public void RightClick()
    {
        CloseAllPanels();
        ClickButton(MouseButton.Right);
    }

    /// <summary>Walks up to an object, points at it and clicks.</summary>
    public void Tap(WorldObject target)
    {
        Approach(target);
        Click();
    }

    /// <summary>Throws what is carried the way the player faces, raising the view until nothing is hovered.</summary>
    public void Throw()
    {
        var yaw = View.Yaw;
        for (var pitch = 0; Hovered is not null && pitch >= -80; pitch -= 20)
            Look(yaw, pitch);

        // The throw follows the body, which turns after the view.
        TryWaitUntil(() => MathF.Abs(Maths.DeltaAngle(Motor.Owner.EulerAngles.Y, yaw)) < 2, 1);
        Click();
    }

    /// <summary>Walks and turns until an object, or a usable part of it, is hovered.</summary>
    public void Approach(WorldObject target)
    {
        if (!TryApproach(target))
            throw Failure(
                $"Could not get '{target}' at {Describe(target.Position)} under the crosshair: {WhyNot(target)}."
            );
    }

    /// <inheritdoc cref="Approach"/>
    public bool TryApproach(WorldObject target)
    {
        CloseAllPanels();
        List<Vector3> tried = [];
        for (var attempt = 0; attempt < MostApproaches; attempt++)
        {
            if (AimFrom(Eye, target, Reach - 0.1f) is { } aim)
            {
                LookAt(aim);
                if (Serves(Hovered, target))
                    return true;
            }

            var stand = FindStand(MiddleOf(target), 2, tried, eye => AimFrom(eye, target, Reach - 0.5f) is not null);
            if (stand is null)
            {
                // It may still be falling or growing, or somebody may be in the way.
                Wait(0.6f);
                continue;
            }
            tried.Add(stand.Value);
            TryWalkTo(stand.Value, 0.2f);
        }
        return false;
    }

    /// <summary>Stands about so far from a point, with nothing solid between, and looks at it: for placing and throwing.</summary>
    public void Face(Vector3 point, float distance = 2.5f)
    {
        bool IsInSight(Vector3 eye) =>
            !Rays.Cast(
                eye,
                point - eye,
                out _,
                Vector3.Distance(eye, point) - 0.25f,
                Layers.HoverMask,
                hitTriggers: false
            );

        CloseAllPanels();
        List<Vector3> tried = [];
        while (MathF.Abs(Vector3.Distance(Position.Flat(), point.Flat()) - distance) > 0.4f || !IsInSight(Eye))
        {
            if (tried.Count == MostApproaches || FindStand(point, distance, tried, IsInSight) is not { } stand)
                throw Failure($"Found nowhere to stand with {Describe(point)} in sight.");
            tried.Add(stand);
            if (TryWalkTo(stand, 0.2f) && IsInSight(Eye))
                break;
        }
        LookAt(point);

        // What is being placed learns what it touches in the next fixed steps.
        Wait(0.1f);
    }

    /// <summary>Whether pointing at one object amounts to pointing at the target.</summary>
    private static bool Serves(WorldObject? hovered, WorldObject target) =>
        hovered is not null
        && (target.GetInParents<InteractableObjects>() is { } own ? hovered == own.Owner : hovered.IsWithin(target));

    private static IEnumerable<Collider> HoverableParts(WorldObject target) =>
        target
            .GetAllInChildren<Collider>()
            .Where(part => part.IsRunning && Layers.HoverMask.Contains(part.Owner.Layer))
            .Where(part => Serves(part.Owner.GetInParents<InteractableObjects>()?.Owner, target));

    private static Vector3 MiddleOf(WorldObject target) =>
        HoverableParts(target).FirstOrDefault()?.Bounds.Center ?? target.Position;

    private static string WhyNot(WorldObject target) =>
        !target.IsShown ? "it is hidden"
        : !HoverableParts(target).Any() ? "it has no running collider that the hover ray would take for it"
        : "no place from which it is in reach and in sight could be walked to";

    private static Vector3? AimFrom(Vector3 eye, WorldObject target, float reach)
    {
        var parts = HoverableParts(target).Select(part => part.Bounds).ToList();
        foreach (var fraction in AimPoints)
        foreach (var part in parts)
        {
            var aim = part.Center + part.Extents * fraction;
            if (
                MathF.Abs(AnglesOf(aim - eye).Y) < FollowCamera.PitchLimit
                && Rays.Cast(eye, aim - eye, out var hit, reach, Layers.HoverMask)
                && Serves(hit.Collider.Owner.GetInParents<InteractableObjects>()?.Owner, target)
            )
                return aim;
        }
        return null;
    }

    /// <summary>The handiest place about so far from a point that can be walked to and suits the eye.</summary>
    private Vector3? FindStand(Vector3 point, float distance, List<Vector3> tried, Func<Vector3, bool> suits)
    {
        var (here, eyeHeight) = (Position, Eye - Position);
        var places =
            from offset in new[] { 0, -0.6f, 0.6f, -1.1f, 1.2f, 2.2f }
            where distance + offset > 0.6f
            from bearing in Enumerable.Range(0, 24)
            let place = point.Flat() + Rotations.Yaw(bearing * 15).Rotate(Vector3.UnitZ) * (distance + offset)
            where tried.TrueForAll(earlier => Vector3.Distance(earlier, place) > 0.7f)
            orderby Vector3.Distance(here, place) + 3 * MathF.Abs(offset)
            select place;

        List<Vector3> corners = [];
        foreach (var walker in new[] { Walker.Player, Walker.Agent })
        foreach (var place in places)
        {
            if (
                Paths.TryFindNearest(place, 0.01f, out _, Walker.Player)
                && suits(place + eyeHeight)
                && Paths.Find(here, place, corners, walker)
            )
                return place;
        }
        return null;
    }
}
