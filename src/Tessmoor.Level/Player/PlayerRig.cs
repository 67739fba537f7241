/*
 * Assembles the player from sibling objects under one root: an input object, a view and a body.
 * Build makes the character first, then the rig record, then the input driver, because each later
 * step takes objects from the earlier ones, and Controlsmanager finally ties them together. The
 * view is no child of the body, so it does not inherit the body's movement; the driver is given
 * both the character and the follow camera. Crouching reaches the eyes through Stoop, which moves
 * the parent of the camera's follow point.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>The player: a body that walks, a view that follows it, and hands under the view.</summary>
public sealed record PlayerRig(
    WorldObject Body,
    Camera Camera,
    WorldObject HandHolder,
    WorldObject ToolHolder,
    PlayervehicleInteraction Rider
)
{
    /// <summary>
    /// RideBuilder derives the speeds of the vehicles from this, so a change here alters the
    /// trolley (4.5) and the hover-board (6.75) too.
    /// </summary>
    public const float WalkingSpeed = 4.5f;

    /// <summary>
    /// Used for both the view's starting place and the follow point on the body; if they differed,
    /// the view would start away from the eyes.
    /// </summary>
    private const float EyeHeight = 1.8f;

    public static PlayerRig Build(Scene scene, GameScreens screens)
    {
        var root = scene.Add("Player rig");
        var input = root.AddChild("Input");
        var view = root.AddChild("View", SitePlan.PlayerStart + Vector3.UnitY * EyeHeight);
        var body = root.AddChild("Player", SitePlan.PlayerStart);

        // Comes before the manager and the driver, which both need the finished character and its
        // motor.
        var character = AddCharacter(body);
        var rig = new PlayerRig(
            body,
            view.Add(new Camera { IsMain = true }),
            AddHolder(view, "Hands"),
            AddHolder(view, "Tools"),
            AddRider(body)
        );
        // Adds the FollowCamera to the view that already carries the main Camera, so moving that
        // one object moves the picture, the hands and the tools.
        var driver = AddInputDriver(input, character, view.Add(new FollowCamera()));
        root.Add(
            new Controlsmanager
            {
                kinematicCharacterMotor = character.Motor,
                charactercontroller = character,
                controllerinputmanager = driver,
                joystick = driver.joystick,
                touchpad = input.Add(new LookPad()),
                playervehicleInteraction = rig.Rider,
                weaponsInteraction = HandTools.AddBroom(AddHolder(view, "Weapon")),
                crosshair = AddCrosshair(screens),
                view = view,
            }
        );
        root.Add(HandTools.Build(rig.ToolHolder));
        input.Add(new EnvInteract());
        input.Add(new MouseControls());
        AddHoverRay(view, root);
        // Sound is heard from the eyes rather than from the body.
        Engine.Current.Mixer.Listener = view;
        return rig;
    }

    private static Charactercontroller AddCharacter(WorldObject body)
    {
        (body.Tag, body.Layer) = (Tags.Player, Layers.IgnoreRays);
        body.Add(new PlayerController());
        var motor = body.Add(
            new CharacterMotor { Confines = Bounds.Around(SitePlan.Grounds.Center, SitePlan.Grounds.Size(100)) }
        );
        // The shoulders start at the body's origin and carry the eyes 1.8 m higher. Stoop shifts
        // only the shoulders, so the eyes keep their own offset and the body stays where the motor
        // puts it.
        var shoulders = body.AddChild("Shoulders");
        shoulders.Add(new Stoop { Capsule = motor.Capsule });
        return body.Add(
            new Charactercontroller
            {
                Motor = motor,
                CameraFollowPoint = shoulders.AddChild("Eyes", Vector3.UnitY * EyeHeight),
                MaxStableMoveSpeed = WalkingSpeed,
                MaxAirMoveSpeed = WalkingSpeed,
                OrientationSharpness = 20,
                JumpUpSpeed = 6.5f,
                JumpScalableForwardSpeed = 0,
                JumpPreGroundingGraceTime = 0.1f,
                JumpPostGroundingGraceTime = 0.1f,
            }
        );
    }

    /// <summary>
    /// Creates the joystick and the step sound's source on the input object. Build reads the
    /// joystick back from the result, so that Controlsmanager shares the same instance.
    /// </summary>
    private static Controllerinputmanager AddInputDriver(
        WorldObject input,
        Charactercontroller character,
        FollowCamera camera
    ) =>
        input.Add(
            new Controllerinputmanager
            {
                Character = character,
                CharacterCamera = camera,
                joystick = input.AddChild("Joystick").Add(new Joystick()),
                audioSource = input.Add(new SoundSource()),
                footstep1 = Sounds.StepLeft,
                footstep2 = Sounds.StepRight,
                footstepInterval = 0.32f,
            }
        );

    /// <summary>
    /// One looping source serves both ride sounds. The holder lies 2 m ahead, so a trolley centred
    /// on it has its near deck edge 1.15 m from the body's origin.
    /// </summary>
    private static PlayervehicleInteraction AddRider(WorldObject body) =>
        body.Add(
            new PlayervehicleInteraction
            {
                hoverBoard = body.AddChild(RideBuilder.BoardUnderfoot()),
                trollyParent = body.AddChild("Trolley holder", new(0, 0, 2)),
                hoverbaordSound = Sounds.HoverHum,
                trollySound = Sounds.TrolleyRoll,
                audioSource = body.Add(new SoundSource { Loop = true }),
            }
        );

    /// <summary>
    /// Returns the new child rather than the Foreground component, because callers attach tools to
    /// the object.
    /// </summary>
    private static WorldObject AddHolder(WorldObject view, string name) =>
        view.AddChild(name).Add(new Foreground()).Owner;

    /// <summary>
    /// The ray sits on the view, but its particles hang on the root, so a burst does not swing
    /// along when the player looks round.
    /// </summary>
    private static void AddHoverRay(WorldObject view, WorldObject root) =>
        view.Add(
            new PlayerInteraction
            {
                interactingLayer = Layers.HoverMask,
                placingLayer = Layers.PlacingMask,
                dustParticle = root.AddChild("Dust").Add(Effects.Puff()),
                sellParticle = root.AddChild("Sale").Add(Effects.Puff(Palette.Gold)),
                shineParticle = root.AddChild("Shine").Add(Effects.Sparkle()),
            }
        );

    private static WorldObject AddCrosshair(GameScreens screens)
    {
        // A dark 9 by 9 disc with a light one inset by 2 on each side, which leaves a 5 by 5 dot
        // that shows against bright and dark scenery. It is centred where MouseControls makes its
        // tap.
        var rim = screens
            .Display.AddImage(Theme.Pill, Theme.Night.WithAlpha(0.55f))
            .Named("Crosshair")
            .At(Anchor.Center)
            .Sized(9, 9);
        rim.AddImage(Theme.Pill, Theme.Light).Fill(2);
        return rim.Owner;
    }

    /// <summary>Lowers the eyes smoothly by as much as a crouch has shortened the capsule.</summary>
    private sealed class Stoop : Component
    {
        private const float StandingHeight = 2;
        private const float MetresPerSecond = 5;

        /// <summary>
        /// The motor's own capsule, read afresh in every frame, so nobody has to report a crouch.
        /// </summary>
        public required CapsuleCollider Capsule { get; init; }

        /// <summary>
        /// A capsule of 1.2 gives a target of -0.8, reached in 0.16 s at 5 m/s; at the full height
        /// of 2 the target is 0. MoveTowards stops at the target, so a long frame cannot overshoot.
        /// </summary>
        protected override void OnFrame() =>
            Owner.LocalPosition = Maths.MoveTowards(
                Owner.LocalPosition,
                Vector3.UnitY * (Capsule.Height - StandingHeight),
                MetresPerSecond * Time.Delta
            );
    }
}
