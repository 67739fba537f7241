using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// Keeps the tutorial's pointer in sight. A look round with the mouse is no glance, so while the place it marks is out
/// of the view, its marker stands at the edge of the view on the side to turn to, its tip leading that way; once the
/// place comes into view, the marker is back above it. Where what the player holds would hide it, and where the place
/// lies at the player's feet, the marker stands just above the held thing, its tip down.
/// </summary>
internal sealed class EdgePointer : Component
{
    /// <summary>
    /// How far the marker's middle keeps from the sides and from the top and bottom, as shares of the screen's height:
    /// clear of the buttons down the right and of the bars along the top and bottom.
    /// </summary>
    private const float SideMargin = 0.19f,
        EndMargin = 0.15f;

    /// <summary>
    /// How far ahead of the eye the marker stands at the edge, in metres: nearer than anything solid can come, which
    /// the player's body keeps at least 0.4 m off.
    /// </summary>
    private const float Ahead = 0.25f;

    /// <summary>The marker's scale there, which shows it about a tenth of the screen's height tall.</summary>
    private const float Scale = 0.035f;

    /// <summary>The share of the screen's height that the marker takes at that scale, with a little to spare.</summary>
    private const float PinnedShare = 0.11f;

    /// <summary>
    /// Over its place, the most of the screen's height that the marker takes: a player who stands beside the place
    /// sees it shrink, its tip still on the place, instead of filling the view.
    /// </summary>
    private const float MostShare = 0.14f;

    /// <summary>The marker's height at its own size, in metres.</summary>
    private const float MarkerHeight = 0.73f;

    /// <summary>
    /// Seen from above, how near the eye the place may lie for the player to be standing at it, in metres: on a plot
    /// or at its edge, where the place is under the eye or behind it and turning would not bring it into view.
    /// </summary>
    private const float Underfoot = 1.6f;

    /// <summary>The room left between the marker's tip and the held thing, as a share of the screen's height: clear of the hint over its top.</summary>
    private const float AboveHeld = 0.06f;

    /// <summary>
    /// How far over a place in sight the marker's tip stands on the screen when the arrow itself hangs out of the
    /// view, as a share of the screen's height: clear of the caption that pointing at the place shows.
    /// </summary>
    private const float OverPlace = 0.12f;

    /// <summary>How far off a box's side on the screen the tip stands beside it, as a share of the screen's height.</summary>
    private const float BesideGap = 0.01f;

    /// <summary>How far above its place on the screen the arrow may be seen, as a share of the screen's height.</summary>
    private const float MostAbovePlace = 0.18f;

    private readonly List<MeshRenderer> heldRenderers = [];

    /// <summary>The pointer's marker, which its animator sets over the pointer every frame.</summary>
    public required WorldObject marker;

    /// <summary>Tells whether the box led to lies under another.</summary>
    public required ErrandPointer errands;

    protected override void OnFirstFrame() => StartRoutine(Follow());

    // At the end of the frame, once the view has turned and the animator has set the marker over its place.
    private IEnumerable<Wait> Follow()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Place();
        }
    }

    private void Place()
    {
        // Another view, such as a till's, sees the marker where it is.
        marker.LocalScale = Vector3.One;
        var camera = Camera.Main;
        if (!marker.IsShown || camera is null || camera != Camera.Shown)
            return;
        var view = camera.Owner;
        var local = Quaternion.Conjugate(view.Rotation).Rotate(marker.Position - view.Position);
        var shown = camera.ToScreen(marker.Position);
        var half = Screen.Center - new Vector2(SideMargin, EndMargin) * Screen.Height;
        var fromMiddle = new Vector2(shown.X, shown.Y) - Screen.Center;
        var isInView =
            local.Z > Camera.NearClip && MathF.Abs(fromMiddle.X) <= half.X && MathF.Abs(fromMiddle.Y) <= half.Y;
        var held = HeldOnScreen(camera);
        var isHidden =
            held is { } box && shown.X > box.Min.X && shown.X < box.Max.X && shown.Y > box.Min.Y && shown.Y < box.Max.Y;
        // Looked down on from close by, the arrow hanging over a place stands so far above it on the screen that it
        // seems to mark what lies beyond: the marker then stands just over the place on the screen instead.
        var place = camera.ToScreen(marker.Parent!.Position);
        var isPlaceInView =
            place.Z > Camera.NearClip
            && MathF.Abs(place.X - Screen.Center.X) <= half.X
            && place.Y >= EndMargin * Screen.Height
            && place.Y <= Screen.Height;
        if (
            held is null
            && errands.Covered is { } covered
            && BesideOnScreen(camera, covered) is var (besideTip, besideWay)
        )
        {
            Pin(camera, besideTip, besideWay);
            return;
        }
        var isFarAbove = !isInView || place.Y - shown.Y > MostAbovePlace * Screen.Height;
        if (held is null && isPlaceInView && isFarAbove)
        {
            // Its tip low enough for the whole marker to stand below the banner along the top.
            var y = MathF.Max(place.Y - OverPlace * Screen.Height, (EndMargin + PinnedShare) * Screen.Height);
            Pin(camera, new Vector2(place.X, y), Vector2.UnitY);
            return;
        }

        // A place on the screen but out at its side, under the buttons down the right or past the left margin: the
        // marker stands as far that way as it may, its tip leading to the place. Pinned at the bottom as for a place
        // underfoot, it pointed down while the box lay in sight at the side, and a newcomer turned round.
        var isPlaceAside =
            place.Z > Camera.NearClip
            && place.X >= 0
            && place.X <= Screen.Width
            && place.Y >= EndMargin * Screen.Height
            && place.Y <= Screen.Height;
        if (held is null && !isInView && !isPlaceInView && isPlaceAside)
        {
            var pin = new Vector2(
                Math.Clamp(place.X, Screen.Center.X - half.X, Screen.Center.X + half.X),
                Math.Clamp(
                    place.Y - OverPlace * Screen.Height,
                    (EndMargin + PinnedShare) * Screen.Height,
                    Screen.Height - EndMargin * Screen.Height
                )
            );
            Pin(camera, pin, Vector2.Normalize(new Vector2(place.X, place.Y) - pin));
            return;
        }

        if (isInView && !isHidden)
        {
            var share = MarkerHeight / (2 * local.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));
            marker.LocalScale = new Vector3(MathF.Min(1, MostShare / share));
            return;
        }

        if (isInView || (marker.Position - view.Position).Flat().Length() < Underfoot)
        {
            var top = held?.Min.Y ?? Screen.Height - EndMargin * Screen.Height;
            var x = isInView
                ? Math.Clamp(shown.X, Screen.Center.X - half.X, Screen.Center.X + half.X)
                : Screen.Center.X;
            var y = MathF.Max(top - AboveHeld * Screen.Height, EndMargin * Screen.Height);
            Pin(camera, new Vector2(x, y), Vector2.UnitY);
            return;
        }

        // Behind the eye, up and down mean nothing: only the side to turn to does.
        var way = local.Z > 0 ? new Vector2(local.X, -local.Y) : new Vector2(local.X < 0 ? -1 : 1, 0);
        way = way == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(way);
        var reach = MathF.Min(
            way.X == 0 ? float.MaxValue : half.X / MathF.Abs(way.X),
            way.Y == 0 ? float.MaxValue : half.Y / MathF.Abs(way.Y)
        );
        Pin(camera, Screen.Center + way * reach, way);
    }

    /// <summary>
    /// Where the marker's tip stands beside a box that another lies on, and the way it leads: level with the middle of
    /// the box's side that faces the eye, just off the box on the screen, from the left where the marker fits there.
    /// None while that side is out of the view.
    /// </summary>
    private static (Vector2 Tip, Vector2 Way)? BesideOnScreen(Camera camera, WorldObject box)
    {
        if (ErrandTop.BoundsOf(box) is not { } bounds)
            return null;
        var toEye = camera.Owner.Position - bounds.Center;
        var facing =
            MathF.Abs(toEye.X) > MathF.Abs(toEye.Z)
                ? new Vector3(MathF.Sign(toEye.X) * bounds.Size.X / 2, 0, 0)
                : new Vector3(0, 0, MathF.Sign(toEye.Z) * bounds.Size.Z / 2);
        var side = camera.ToScreen(bounds.Center + facing);
        var half = Screen.Center - new Vector2(SideMargin, EndMargin) * Screen.Height;
        if (
            side.Z <= Camera.NearClip
            || MathF.Abs(side.X - Screen.Center.X) > half.X
            || MathF.Abs(side.Y - Screen.Center.Y) > half.Y
        )
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span(camera, bounds, ref min, ref max);
        var (left, right) = (min.X, max.X);
        var gap = BesideGap * Screen.Height;
        return left - gap - PinnedShare * Screen.Height >= Screen.Center.X - half.X
            ? (new Vector2(left - gap, side.Y), Vector2.UnitX)
            : (new Vector2(right + gap, side.Y), -Vector2.UnitX);
    }

    /// <summary>Stands the marker close before the eye at a pixel, its tip leading the way given on the screen.</summary>
    private void Pin(Camera camera, Vector2 pixel, Vector2 way)
    {
        var view = camera.Owner;
        var (eye, ray) = camera.RayThrough(pixel);
        var lead = view.Right * way.X - view.Up * way.Y;
        marker.SetPose(eye + ray * (Ahead / Vector3.Dot(ray, view.Forward)), Rotations.Look(view.Forward, -lead));
        marker.LocalScale = new Vector3(Scale);
    }

    /// <summary>The part of the screen that the carried thing takes, or none when nothing is carried.</summary>
    private (Vector2 Min, Vector2 Max)? HeldOnScreen(Camera camera)
    {
        if (GameController.instance.currentPicketItem.OrNull() is not { } held)
            return null;
        heldRenderers.Clear();
        held.CollectInChildren(heldRenderers);
        if (heldRenderers.Count == 0)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in heldRenderers)
            Span(camera, renderer.Bounds, ref min, ref max);
        return min.X <= max.X ? (min, max) : null;
    }

    /// <summary>Widens a span of the screen to hold the corners of a box that lie before the eye.</summary>
    private static void Span(Camera camera, Bounds bounds, ref Vector2 min, ref Vector2 max)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var shown = camera.ToScreen(
                new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                )
            );
            if (shown.Z <= 0)
                continue;
            (min, max) = (Vector2.Min(min, new(shown.X, shown.Y)), Vector2.Max(max, new(shown.X, shown.Y)));
        }
    }
}
