/*
 * Supplies the looping and one-shot movements of a figure, each a Motion that pairs a length in
 * seconds with a function from a moment t, 0 to 1, to a complete Pose. A pose is worked out afresh
 * from t, with no state kept between frames. Standing and Striding are shared bases that other
 * motions alter by a with expression, while Striking, Reeling and Falling serve one motion apiece.
 * A looping motion must give the same pose at 0 and 1, as Wave does with its period of 1.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>What figures can do. Walking suits about 1.8 m/s and running about 4; change Seconds for other speeds.</summary>
public static class Motions
{
    private static readonly Limb Hanging = new(0, 10, 7);
    /// <summary>
    /// Replaces the arms of Striding and Standing in Carry and Hold, so that neither hand swings
    /// while something is held.
    /// </summary>
    private static readonly Limb Holding = new(38, 52, 2);

    public static Motion Idle { get; } = new("Idle", 5f, Standing);
    /// <summary>
    /// One cycle is two steps. At 1.8 m/s it covers 1.8 * 0.8 = 1.44 m, so half that speed needs
    /// 1.6 seconds to keep the feet in time with the ground.
    /// </summary>
    public static Motion Walk { get; } = new("Walk", 0.8f, t => Striding(t, 30));

    /// <summary>
    /// Keeps the legs, trunk and head of Striding and replaces the rest. The absolute value makes
    /// the hips rise twice a cycle, once per step, between -0.04 and 0.01 m.
    /// </summary>
    public static Motion Run { get; } =
        new(
            "Run",
            0.56f,
            t =>
                Striding(t, 48) with
                {
                    Tilt = 11,
                    Shift = new(0, 0.05f * MathF.Abs(Wave(t)) - 0.04f, 0),
                    LeftArm = new(-50 * Wave(t), 85, 10),
                    RightArm = new(50 * Wave(t), 85, 10),
                }
        );

    /// <summary>Walking with something at <see cref="Figure.CarryPoint"/>.</summary>
    public static Motion Carry { get; } =
        new("Carry", 0.8f, t => Striding(t, 27) with { Trunk = new(-3, 0, 0), LeftArm = Holding, RightArm = Holding });

    /// <summary>Standing with something at <see cref="Figure.CarryPoint"/>.</summary>
    public static Motion Hold { get; } =
        new("Hold", 5f, t => Standing(t) with { LeftArm = Holding, RightArm = Holding });

    /// <summary>Busy with both hands at waist height: scanning, stacking, mending.</summary>
    public static Motion Work { get; } =
        new(
            "Work",
            0.9f,
            t => new Pose
            {
                Trunk = new(10, 7 * Wave(t), 0),
                Head = new(10, -5 * Wave(t), 0),
                LeftArm = new(48 + 9 * Wave(t + 0.5f), 45, 4),
                RightArm = new(58 + 20 * Wave(t), 48 + 22 * Wave(t + 0.2f), 6),
                LeftLeg = new(9, 9, 3),
                RightLeg = new(-5, 2, 3),
            }
        );

    /// <summary>Holds the right hand out, and keeps it there.</summary>
    public static Motion Pay { get; } =
        new(
            "Pay",
            0.5f,
            t => new Pose
            {
                Trunk = new Vector3(6, -10, 0) * Smooth(t),
                Head = new Vector3(-3, 10, 0) * Smooth(t),
                LeftArm = Hanging,
                RightArm = new(68 * Smooth(t), 10 + 18 * Smooth(t), 2),
            }
        )
        {
            // Smooth ends at 1, not where it began, so a loop would snap the arm from 68 degrees
            // back to 0.
            Loops = false,
        };

    /// <summary>
    /// Wave takes t times whole numbers here (1, 2, 3), so that every part is back at its start
    /// when t reaches 1; a factor such as 1.5 would make the loop jump.
    /// </summary>
    public static Motion Talk { get; } =
        new(
            "Talk",
            2.4f,
            t =>
                Standing(t) with
                {
                    Head = new(5 * Wave(t * 3), 8 * Wave(t), 4 * Wave(t + 0.3f)),
                    LeftArm = new(8, 40 + 22 * Wave(t + 0.4f), 12),
                    RightArm = new(22 + 8 * Wave(t * 2), 78 + 20 * Wave(t * 2 + 0.2f), 18),
                }
        );

    /// <summary>A raised hand, waving.</summary>
    public static Motion Greet { get; } =
        new(
            "Greet",
            0.8f,
            t => new Pose
            {
                Head = new(0, 0, 5),
                LeftArm = Hanging,
                RightArm = new(10, 25, 135 + 16 * Wave(t)),
            }
        );

    /// <summary>Overarm blows with the right hand, one after another.</summary>
    public static Motion Strike { get; } = new("Strike", 0.7f, Striking);

    /// <summary>Reels back from a blow and recovers.</summary>
    public static Motion Hit { get; } = new("Hit", 0.45f, Reeling) { Loops = false };

    /// <summary>Falls over backwards and stays down.</summary>
    public static Motion Fall { get; } = new("Fall", 0.8f, Falling) { Loops = false };

    /// <summary>
    /// Must stay below the motions: static initializers run in textual order, and a motion declared
    /// further down would be null in this list.
    /// </summary>
    public static IReadOnlyList<Motion> All { get; } =
    [Idle, Walk, Run, Carry, Hold, Work, Pay, Talk, Greet, Strike, Hit, Fall];

    /// <summary>
    /// One full sine period for t from 0 to 1. An added offset shifts the phase without breaking
    /// the loop: Wave(t + 0.5f) is the exact opposite of Wave(t).
    /// </summary>
    private static float Wave(float t) => float.SinPi(2 * t);

    private static float Smooth(float t) => Maths.SmoothStep(0, 1, t);

    private static Pose Standing(float t) =>
        new()
        {
            Trunk = new(1.2f * Wave(t * 2), 2 * Wave(t), 0),
            Head = new(-1.5f * Wave(t * 2), 11 * Wave(t + 0.1f), 0),
            LeftArm = Hanging with { Swing = 2 * Wave(t * 2) },
            RightArm = Hanging with { Swing = 2 * Wave(t * 2) },
            LeftLeg = new(Spread: 2),
            RightLeg = new(Spread: 2),
        };

    private static Pose Striding(float t, float stride)
    {
        // At 1 the left leg is furthest forward, at -1 the right one. Each arm takes the sign
        // opposite to the leg on its side.
        float swing = Wave(t);

        // A knee bends while its leg swings forward, and the hips sink as the feet part.
        float lift = Wave(t + 0.3f) * stride * 1.7f;
        // Squaring the swing lowers the hips for either foot, by 4.5 cm at full stride. MathF.Max
        // lets one knee bend at a time: with a stride of 30, lift peaks at 51 and that knee
        // reaches 56 degrees.
        return new Pose
        {
            Shift = new(0, -0.045f * swing * swing, 0),
            Trunk = new(3, -6 * swing, 0),
            Head = new(-2, 5 * swing, 0),
            LeftArm = new(-stride * swing, 22 - 10 * swing, 7),
            RightArm = new(stride * swing, 22 + 10 * swing, 7),
            LeftLeg = new(stride * swing + 5, 5 + MathF.Max(0, lift)),
            RightLeg = new(-stride * swing + 5, 5 + MathF.Max(0, -lift)),
        };
    }

    private static Pose Striking(float t)
    {
        // Rises until 0.65, drops within the next 0.2 and rests from 0.85 on, where SmoothStep has
        // to hold its end value. It is 0 at both ends, so blows follow each other without a jump.
        float raised = t < 0.65f ? Smooth(t / 0.65f) : 1 - Smooth((t - 0.65f) / 0.2f);
        return new Pose
        {
            Shift = new(0, -0.04f, 0),
            Trunk = new(16 - 24 * raised, -16 + 36 * raised, 0),
            Head = new(-8 + 10 * raised, 12 - 28 * raised, 0),
            LeftArm = new(35, 80, 12),
            RightArm = new(50 + 105 * raised, 12 + 55 * raised, 14),
            LeftLeg = new(26, 24, 4),
            RightLeg = new(-14, 8, 4),
        };
    }

    private static Pose Reeling(float t)
    {
        // The root brings the peak forward: force is 1 at t = 0.25, where the root is 0.5, and
        // sinks to 0 over the remaining three quarters.
        float force = float.SinPi(MathF.Sqrt(t));
        // With a force of 0 this equals Hanging, so the arms start and finish at rest.
        var flung = new Limb(45 * force, 10 + 50 * force, 7 + 25 * force);
        return new Pose
        {
            Shift = new(0, -0.03f * force, -0.12f * force),
            Trunk = new Vector3(-22, 12, 0) * force,
            Head = new Vector3(-20, 0, 10) * force,
            LeftArm = flung,
            RightArm = flung,
            LeftLeg = new(26 * force, 22 * force),
            RightLeg = new(6 * force, 14 * force),
        };
    }

    private static Pose Falling(float t)
    {
        // Grows with the square of time, like a falling body: 0.45 at t = 0.5, and 1 from about
        // 0.75, when the figure lies at -88 degrees.
        float down = MathF.Min(1, t * t * 1.8f);
        // Is 0 at both ends, so the thrown limbs have settled by the last pose, which is the one
        // that stays.
        float flail = float.SinPi(t);
        var arm = new Limb(90 * flail, 15, 7 + 55 * down);
        return new Pose
        {
            Shift = new Vector3(0, -0.61f, -0.35f) * down,
            Tilt = -88 * down,
            Head = new(12 * down, 25 * down, 0),
            LeftArm = arm,
            RightArm = arm,
            LeftLeg = new(35 * flail + 22 * down, 50 * down, 8 * down),
            RightLeg = new(15 * flail - 4 * down, 0, 10 * down),
        };
    }
}
