using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

// Turning the view and walking. Every verb here first closes the panels that hold the mouse.
public sealed partial class Pilot
{
    private const float AimedWithinDegrees = 0.05f;
    private const float SecondsBetweenPlans = 0.5f;

    /// <summary>Covering less ground than this in a second of walking means being stuck.</summary>
    private const float LeastProgress = 0.25f;

    /// <summary>Where the player's feet are.</summary>
    public Vector3 Position => PlayerController.instance.Owner.Position;

    public Vector3 Eye => View.Owner.Position;

    /// <summary>Game seconds spent walking to places, over the whole run.</summary>
    public float SecondsWalked { get; private set; }

    private static FollowCamera View => Controlsmanager.instance.controllerinputmanager.CharacterCamera;
    private static CharacterMotor Motor => Controlsmanager.instance.kinematicCharacterMotor;

    /// <summary>Puts the crosshair on a point.</summary>
    public void LookAt(Vector3 point) => TurnUntil(() => AnglesOf(point - Eye));

    /// <summary>Turns the view to a yaw (0 is north, 90 east) and a pitch (positive is down), in degrees.</summary>
    public void Look(float yaw, float pitch = 0) => TurnUntil(() => new Vector2(yaw, pitch));

    /// <summary>Walks to a point along a path, through doors and round things, and comes to a halt there.</summary>
    public void WalkTo(Vector3 point, float within = 0.3f)
    {
        if (!TryWalkTo(point, within))
            throw Failure($"Could not walk to {Describe(point)}.");
    }

    /// <inheritdoc cref="WalkTo"/>
    /// <returns>False when the way is barred; the player then stands as near as could be.</returns>
    public bool TryWalkTo(Vector3 point, float within = 0.3f)
    {
        var started = Time.Now;
        var route = new Route(point.Flat());
        route.Plan(Position);
        var framesLeft = (int)((route.Length + 20) / FrameSeconds);
        var (checkpoint, sinceCheck, sincePlan, snags) = (Position, 0f, 0f, 0);
        while (framesLeft-- > 0 && snags < 5 && !HasArrived(route, within))
        {
            if ((sincePlan += FrameSeconds) >= SecondsBetweenPlans)
            {
                route.Plan(Position);
                sincePlan = 0;
            }
            Stride(route, within);
            if ((sinceCheck += FrameSeconds) < 1)
                continue;
            if (Vector3.Distance(checkpoint, Position) < LeastProgress && !HasArrived(route, within))
                Sidestep(snags++);
            (checkpoint, sinceCheck) = (Position, 0);
        }
        Halt();
        SecondsWalked += Time.Now - started;
        return Vector3.Distance(Position.Flat(), point.Flat()) <= within + 0.05f;
    }

    /// <summary>
    /// Walks along a line of arrows on the ground as a person follows them: heading for the arrows a little way ahead,
    /// which cuts each corner a little, and stepping round nothing, looking level or some degrees down. Null when the
    /// end is reached; otherwise where the player was stopped. Something may be done after each frame of the walk.
    /// </summary>
    public Vector3? WalkAlong(
        IReadOnlyList<Vector3> corners,
        float beside = 0,
        float lookAhead = 2,
        float lookingDown = 0,
        Action? onStep = null
    )
    {
        var line = Beside(corners.Select(corner => corner.Flat()).ToList(), beside);
        var started = Time.Now;
        var (checkpoint, sinceCheck, leg) = (Position, 0f, 1);
        while (Vector3.Distance(Position.Flat(), line[^1]) > 0.3f)
        {
            // The leg the player is on is the first whose end is still ahead.
            while (leg < line.Count - 1 && Vector3.Dot(Position.Flat() - line[leg], line[leg] - line[leg - 1]) >= 0)
                leg++;
            CloseAllPanels();
            var heading = AnglesOf(PointAhead(line, leg, Position.Flat(), lookAhead) - Position.Flat());
            MoveMouse(TurnTo(heading with { Y = lookingDown }));
            SetHeld(Key.W, true);
            Step();
            onStep?.Invoke();
            if ((sinceCheck += FrameSeconds) < 1)
                continue;
            if (Vector3.Distance(checkpoint, Position) < LeastProgress)
            {
                Halt();
                return Position;
            }
            (checkpoint, sinceCheck) = (Position, 0);
        }
        Halt();
        SecondsWalked += Time.Now - started;
        return null;
    }

    /// <summary>
    /// A line that runs alongside another, a distance to its right (to its left when negative), from the same start
    /// to the same end: a person walks with the arrows at their feet, or a step to one side of them.
    /// </summary>
    private static List<Vector3> Beside(List<Vector3> line, float distance)
    {
        if (distance == 0 || line.Count < 2)
            return line;
        Vector3 Right(int leg) => Vector3.Normalize(Vector3.Cross(Vector3.UnitY, line[leg] - line[leg - 1]));
        List<Vector3> beside = [line[0]];
        for (var corner = 1; corner < line.Count - 1; corner++)
        {
            // At a corner the two legs' sidelines meet along the corner's bisector.
            var (before, after) = (Right(corner), Right(corner + 1));
            var bisector = Vector3.Normalize(before + after);
            beside.Add(line[corner] + bisector * (distance / MathF.Max(0.5f, Vector3.Dot(bisector, before))));
        }
        beside.Add(line[^1]);
        return beside;
    }

    /// <summary>The point of a line that lies a distance on from where the player stands beside a leg of it.</summary>
    private static Vector3 PointAhead(List<Vector3> line, int leg, Vector3 at, float distance)
    {
        var (from, to) = (line[leg - 1], line[leg]);
        var along = Vector3.Normalize(to - from);
        var point = from + along * Math.Clamp(Vector3.Dot(at - from, along), 0, Vector3.Distance(from, to));
        for (var next = leg; next < line.Count; next++)
        {
            var left = Vector3.Distance(point, line[next]);
            if (left >= distance)
                return point + Vector3.Normalize(line[next] - point) * distance;
            (distance, point) = (distance - left, line[next]);
        }
        return line[^1];
    }

    private static Vector2 AnglesOf(Vector3 direction) =>
        new Vector2(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()))
        * Maths.RadiansToDegrees;

    private static Vector2 TurnTo(Vector2 angles) =>
        new(
            Maths.DeltaAngle(View.Yaw, angles.X),
            Math.Clamp(angles.Y, -FollowCamera.PitchLimit, FollowCamera.PitchLimit) - View.Pitch
        );

    /// <summary>How far the player slides on once the key is let go.</summary>
    private static float Coast =>
        Motor.Velocity.Flat().Length() / Controlsmanager.instance.charactercontroller.StableMovementSharpness;

    private void MoveMouse(Vector2 degrees) =>
        Input.MoveBy(degrees / (LookPad.DegreesPerPixel * Controlsmanager.instance.touchpad.Sensitivity));

    private void TurnUntil(Func<Vector2> angles)
    {
        CloseAllPanels();
        WaitUntil(
            "the view to turn",
            () =>
            {
                CloseAllPanels();
                var turn = TurnTo(angles());
                if (turn.Length() > AimedWithinDegrees)
                    MoveMouse(turn);
                return turn.Length() <= AimedWithinDegrees;
            }
        );

        // The hover ray follows the view one frame later.
        Step();
    }

    private bool HasArrived(Route route, float within) =>
        Motor.Velocity.Flat().Length() < 0.3f
        && (route.DistanceToGoal(Position) <= within || route.DistanceToEnd(Position) <= MathF.Min(within, 0.15f));

    private void Stride(Route route, float within)
    {
        CloseAllPanels();
        var left = MathF.Min(route.DistanceToGoal(Position) - within * 0.6f, route.DistanceToEnd(Position) - 0.05f);
        var turn = TurnTo(AnglesOf(route.Ahead(Position) - Position.Flat()));
        if (left > Coast)
            MoveMouse(turn);
        SetHeld(Key.W, left > Coast);
        Step();
    }

    private void Sidestep(int attempt)
    {
        Input.KeyUp(Key.W);
        Hold(Key.S, 0.15f);
        Hold(attempt % 2 == 0 ? Key.D : Key.A, 0.25f + 0.1f * attempt);
    }

    private void Halt()
    {
        Input.KeyUp(Key.W);
        TryWaitUntil(() => Motor.Velocity.Length() < 0.02f, 1);
    }
}
