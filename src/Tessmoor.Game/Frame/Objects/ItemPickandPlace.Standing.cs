using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

// Where a ghost stands: on a slot of its own that the player looks over, else on the floor in front of what the gaze
// meets, and never inside anything solid.
public partial class ItemPickandPlace
{
    /// <summary>The steps, in metres, by which a ghost backs out of what it stands in; the last one is then halved.</summary>
    private const float BackingStep = 0.1f;
    private const int Halvings = 5;

    /// <summary>How far in front of a face the ghost is set down when the gaze meets it, in metres.</summary>
    private const float Clearance = 0.01f;

    /// <summary>How near the eye, seen from above, the ghost's near side may come, in metres.</summary>
    private const float NearestToEye = 0.6f;

    /// <summary>How far from the eye the view's nearest plane reaches, at its corners, with a little to spare.</summary>
    private const float NearViewReach = 0.15f;

    private static readonly LayerMask SolidLayers = LayerMask.All.Without(Layers.IgnoreRays);

    private static WorldObject Eye => Carrier.Player.Eye;

    /// <summary>The box round the object's own colliders, measured from its foot, as it is now turned.</summary>
    private Bounds OwnBounds()
    {
        var colliders = Owner.GetAll<Collider>();
        var bounds = colliders.Count > 0 ? colliders[0].Bounds : new Bounds(Owner.Position, Owner.Position);
        foreach (var collider in colliders)
            bounds = bounds.Including(collider.Bounds);
        return new Bounds(bounds.Min - Owner.Position, bounds.Max - Owner.Position);
    }

    /// <summary>The first thing along the gaze that the ghost may not stand in.</summary>
    private RayHit? FirstSolidInSight()
    {
        foreach (var hit in Rays.CastAll(Eye.Position, Eye.Forward, ICarrier.PlacementReach, SolidLayers, false))
        {
            if (Bars(hit.Collider))
                return hit;
        }
        return null;
    }

    /// <summary>
    /// The nearest marked slot of its own over which the gaze passes, before it meets anything solid, no higher than
    /// the object will stand on it: one who looks at where the machine will stand, or at the tutorial's pointer over
    /// it, means that slot, though the rays pass over its flat pad.
    /// </summary>
    private PlaceablePosition? OwnSlotInSight(RayHit? solid)
    {
        var (eye, along) = (Eye.Position, Eye.Forward);
        var reach = solid?.Distance ?? ICarrier.PlacementReach;
        var height = OwnBounds().Max.Y;
        var end = eye + along * reach;
        var swept = new Bounds(Vector3.Min(eye, end) - Vector3.UnitY * height, Vector3.Max(eye, end));
        PlaceablePosition? nearest = null;
        foreach (var pad in Rays.InBox(swept, Carrier.Player.PlacingLayer))
        {
            if (!placableTags.Contains(pad.Owner.Tag) || pad.Owner.Get<PlaceablePosition>() is not { } slot)
                continue;
            var column = pad.Bounds with { Max = pad.Bounds.Max + Vector3.UnitY * height };
            if (column.Entry(eye, along) is { } distance && distance < reach)
                (nearest, reach) = (slot, distance);
        }
        return nearest;
    }

    /// <summary>
    /// The nearest free slot of its own over whose mark the ghost would stand, resting at a point: one who looks at the
    /// near part of the mark, or at the floor just before it, means that slot.
    /// </summary>
    private PlaceablePosition? OwnSlotUnder(Vector3 point)
    {
        var own = OwnBounds();
        var footprint = new Bounds(point + own.Min, point + own.Max);
        PlaceablePosition? nearest = null;
        var distance = float.MaxValue;
        foreach (var pad in Rays.InBox(footprint, Carrier.Player.PlacingLayer))
        {
            if (!placableTags.Contains(pad.Owner.Tag) || pad.Owner.Get<PlaceablePosition>() is not { } slot)
                continue;
            var away = (slot.fixPosition - point).Flat().Length();
            if (away < distance)
                (nearest, distance) = (slot, away);
        }
        return nearest;
    }

    /// <summary>Where a point stands on the floor beneath it, or the point itself over no floor.</summary>
    private Vector3 OnFloorUnder(Vector3 point)
    {
        var down = Rays.CastAll(point, -Vector3.UnitY, float.MaxValue, Carrier.Player.PlacingLayer);
        var floor = down.FindIndex(hit => validTags.Contains(hit.Collider.Owner.Tag) || IsPlaceableOn(hit.Collider));
        return floor < 0 ? point : down[floor].Point;
    }

    /// <summary>
    /// Moves the ghost back towards the player, out of anything solid it stands in, as far as it must; back where it
    /// was if no spot on the way is clear. Returns whether it moved.
    /// </summary>
    private bool BackOutOfSolids()
    {
        if (!StandsInSolid())
            return false;
        var start = Owner.Position;
        var away = (Eye.Position - start).Flat();
        var room = away.Length() + OwnBounds().Size.Flat().Length();
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Eye.Forward.Flat().Normalized();
        var inside = 0f;
        for (var step = BackingStep; step < room + BackingStep; step += BackingStep)
        {
            Owner.Position = start + away * step;
            if (StandsInSolid())
            {
                inside = step;
                continue;
            }
            var clear = step;
            for (var halving = 0; halving < Halvings; halving++)
            {
                var middle = (inside + clear) / 2;
                Owner.Position = start + away * middle;
                if (StandsInSolid())
                    inside = middle;
                else
                    clear = middle;
            }
            Owner.Position = start + away * clear;
            return true;
        }
        Owner.Position = start;
        return false;
    }

    /// <summary>
    /// Whether the ghost's near side comes closer than <see cref="NearestToEye"/> ahead of the eye, as when it is
    /// backed out of a wall close in front of the player: it would then fill the view, and the player would stand in
    /// it.
    /// </summary>
    private bool IsInTheFace()
    {
        var ahead = Ahead();
        var bounds = OwnBounds();
        var depth = MathF.Abs(ahead.X) * bounds.Extents.X + MathF.Abs(ahead.Z) * bounds.Extents.Z;
        var middle = Owner.Position + bounds.Center - Eye.Position;
        return Vector3.Dot(middle.Flat(), ahead) - depth < NearestToEye;
    }

    /// <summary>
    /// Whether the eye is inside the ghost, or so near it that the view would cut into it: where the view is now, or
    /// over the body where it has walked to, as the view catches up with the body only once the frame's work is done.
    /// </summary>
    private bool HoldsTheEye()
    {
        var near = OwnBounds().Expanded(NearViewReach);
        var catchingUp = Carrier.Player.Body.Position with { Y = Eye.Position.Y };
        return near.Contains(Eye.Position - Owner.Position) || near.Contains(catchingUp - Owner.Position);
    }

    private bool StandsInSolid()
    {
        foreach (var collider in Owner.GetAll<Collider>())
        {
            if (collider.Enabled && Rays.Blocking(collider, SolidLayers).Exists(Bars))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a solid thing keeps the ghost out: anything but the ghost itself, what it may stand on and what never
    /// bars it.
    /// </summary>
    private bool Bars(Collider collider)
    {
        var tag = collider.Owner.Tag;
        return !collider.Owner.IsWithin(Owner)
            && !ignoredTags.Contains(tag)
            && !validTags.Contains(tag)
            && !IsPlaceableOn(collider);
    }

    private bool IsPlaceableOn(Collider surface) => placableTags.Contains(surface.Owner.Tag);
}
