using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>A jointed person about 1.8 m tall, standing at its parent's origin and facing +Z.</summary>
/// <example>
/// <code>
/// var figure = new Figure(worker, Outfits.Technician());
/// var animator = figure.Animate(Motions.Idle, Motions.Walk).WhenBool("move", true, "Walk").WhenBool("move", false, "Idle");
/// </code>
/// </example>
public sealed class Figure
{
    private static readonly Vector3 HipsPlace = new(0, BodyModel.ThighLength + BodyModel.ShinLength, 0);
    private static readonly Dictionary<Outfit, BodyModel> Models = [];

    private readonly WorldObject hips;
    private readonly Joints leftArm;
    private readonly Joints rightArm;
    private readonly Joints leftLeg;
    private readonly Joints rightLeg;

    public Figure(WorldObject parent, Outfit outfit)
    {
        if (!Models.TryGetValue(outfit, out var model))
            Models[outfit] = model = new BodyModel(outfit);
        Root = parent.AddChild("Figure");
        hips = Root.AddChild("Hips", HipsPlace);
        Trunk = hips.AddModel("Trunk", model.Trunk);
        Head = Trunk.AddModel("Head", model.Head, new(0, 0.58f, 0));
        (leftArm, rightArm) = (Arm(-1), Arm(1));
        (leftLeg, rightLeg) = (Leg(-1), Leg(1));
        LeftHand = leftArm.Lower.AddChild("Left hand", new(0, -BodyModel.ForearmLength, 0));
        RightHand = rightArm.Lower.AddChild("Right hand", new(0, -BodyModel.ForearmLength, 0));
        CarryPoint = Trunk.AddChild("Carry point", new(0, 0.22f, 0.48f));
        Show(Motions.Idle.At(0));

        Joints Arm(int side)
        {
            var upper = Trunk.AddModel("Arm", model.UpperArm, new(0.245f * side, 0.46f, 0));
            return new(upper, upper.AddModel("Forearm", model.Forearm, new(0, -BodyModel.UpperArmLength, 0)), side, -1);
        }

        Joints Leg(int side)
        {
            var upper = hips.AddModel("Thigh", model.Thigh, new(0.105f * side, 0, 0));
            return new(upper, upper.AddModel("Shin", model.Shin, new(0, -BodyModel.ThighLength, 0)), side, 1);
        }
    }

    public WorldObject Root { get; }
    public WorldObject Trunk { get; }
    public WorldObject Head { get; }

    /// <summary>The middle of a hand. Its -Y runs on along the forearm, and its +Z is up when the arm is held out.</summary>
    public WorldObject LeftHand { get; }

    /// <inheritdoc cref="LeftHand"/>
    public WorldObject RightHand { get; }

    /// <summary>Where the underside of a carried box belongs.</summary>
    public WorldObject CarryPoint { get; }

    /// <summary>Gives the figure an animator with a state for each motion, starting in the first; by default all of them.</summary>
    public Animator Animate(params IReadOnlyList<Motion> motions)
    {
        var animator = new Animator().Blending([
            hips,
            Trunk,
            Head,
            .. new[] { leftArm, rightArm, leftLeg, rightLeg }.SelectMany(limb => new[] { limb.Upper, limb.Lower }),
        ]);
        foreach (var motion in motions.Count > 0 ? motions : Motions.All)
            animator.Add(
                new Clip(motion.Name, motion.Seconds, t => Show(motion.At(t)))
                {
                    Loops = motion.Loops,
                    Then = motion.Then,
                }
            );
        return Root.Add(animator);
    }

    public void Show(in Pose pose)
    {
        hips.LocalPosition = HipsPlace + pose.Shift;
        hips.LocalRotation = Rotations.AroundAxis(Vector3.UnitX, pose.Tilt);
        Trunk.LocalEulerAngles = pose.Trunk;
        Head.LocalEulerAngles = pose.Head;
        leftArm.Show(pose.LeftArm);
        rightArm.Show(pose.RightArm);
        leftLeg.Show(pose.LeftLeg);
        rightLeg.Show(pose.RightLeg);
    }

    /// <summary>Side is 1 on the right and -1 on the left; knees bend backwards (1) and elbows forwards (-1).</summary>
    private readonly record struct Joints(WorldObject Upper, WorldObject Lower, int Side, int BendDirection)
    {
        public void Show(Limb limb)
        {
            Upper.LocalRotation = Rotations.FromEuler(-limb.Swing, 0, limb.Spread * Side);
            Lower.LocalRotation = Rotations.AroundAxis(Vector3.UnitX, limb.Bend * BendDirection);
        }
    }
}
