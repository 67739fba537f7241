/*
 * Models the delivery drone and its two loads in code, lays out its flight routes and wires them
 * to a MonetizationManager together with the given hover-boards. Build makes the drone and one
 * waypoint object for each route point, then adds a Countdown that drives the manager's drone
 * timer frame by frame. The drone and its loads start inactive, and the manager and the Drone
 * component hold the references needed to show them. One looping animation tilts the hull and
 * spins the rotors.
 */
using Tessmoor.Game.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Services;

/// <summary>The money drone with its three paths, and the manager that sends it out and brings hover-boards back.</summary>
public static class DroneFlights
{
    private const float BoardRespawnSeconds = 120;
    private const float FirstFlightSeconds = 180;
    /// <summary>
    /// Shared by the hull's arms and by the rotor positions in AddDrone, so changing it moves
    /// motors and blades together.
    /// </summary>
    private const float ArmReach = 0.55f;

    /// <summary>Each comes in from beyond the site, above the roofs and lamps, and ends low over open plaza.</summary>
    private static readonly Vector3[][] Routes =
    [
        [new(-70, 22, -12), new(-30, 13, -11), new(-10, 8, -11), new(-6, 3.5f, -9)],
        [new(2, 22, -80), new(2, 13, -40), new(2, 8, -16), new(2, 3.5f, -12)],
        [new(90, 24, -14), new(46, 14, -12), new(14, 9, -12), new(9, 3.5f, -11)],
    ];

    /// <summary>
    /// The rod runs from -0.1 down to -0.5, the height at which AddLoad hangs the cargo, so the two
    /// must change together. The arm, motor, guard ring and lamp are written once and mirrored in X
    /// and Z to make four.
    /// </summary>
    private static readonly Mesh Hull = Mesh.Build(b =>
    {
        b.Ellipsoid(default, new(0.3f, 0.15f, 0.38f), Palette.White).Shiny();
        b.Ellipsoid(new(0, 0.07f, 0), new(0.21f, 0.13f, 0.27f), Palette.Orange).Shiny();
        b.Sphere(new(0, -0.03f, 0.34f), 0.07f, Palette.Navy).Shiny();
        b.Rod(new(0, -0.1f, 0), new(0, -0.5f, 0), 0.012f, Palette.Charcoal);
        b.MirrorXZ(() =>
        {
            b.Rod(new(0.15f, 0, 0.18f), new(ArmReach, 0.05f, ArmReach), 0.035f, Palette.Charcoal);
            b.Cylinder(new(ArmReach, 0.07f, ArmReach), 0.06f, 0.14f, Palette.Orange, sides: 10);
            b.Torus(new(ArmReach, 0.14f, ArmReach), 0.3f, 0.018f, Palette.White, sides: 14);
            b.Sphere(new(ArmReach, -0.02f, ArmReach), 0.035f, Palette.Go, sides: 6).Glow();
        });
    });

    /// <summary>
    /// Kept apart from the hull mesh because each rotor turns on its own object. The block is
    /// repeated twice around the hub, which makes two blades.
    /// </summary>
    private static readonly Mesh Rotor = Mesh.Build(b =>
        b.Around(2, _ => b.Block(new(0.14f, 0, 0), new(0.26f, 0.01f, 0.06f), Palette.Rubber).Turn(14, 0, 0))
    );

    /// <summary>
    /// Both loads are modelled downwards from their origin, with the handle or ring at the top, so
    /// the origin can sit at the end of the hull's rod.
    /// </summary>
    private static readonly Mesh Briefcase = Mesh.Build(b =>
    {
        b.Box(new(0, -0.32f, 0), new(0.66f, 0.46f, 0.18f), Palette.DarkWood, 0.04f);
        b.Tube(0.02f, Palette.Rubber, new(-0.11f, -0.1f, 0), new(-0.09f, 0, 0), new(0.09f, 0, 0), new(0.11f, -0.1f, 0));
        b.Block(new(0, -0.22f, 0), new(0.67f, 0.015f, 0.19f), Palette.Wood);
        b.MirrorX(() => b.Box(new(0.19f, -0.22f, 0), new(0.07f, 0.09f, 0.21f), Palette.Gold).Shiny());
    });

    private static readonly Mesh Safe = Mesh.Build(b =>
    {
        b.Torus(new(0, -0.04f, 0), 0.05f, 0.014f, Palette.Steel).AlongZ();
        b.Box(new(0, -0.36f, 0), new(0.52f, 0.56f, 0.48f), Palette.Slate, 0.05f);
        b.MirrorZ(() =>
        {
            b.Box(new(0, -0.36f, 0.24f), new(0.4f, 0.44f, 0.03f), Palette.Steel).Shiny();
            b.Cylinder(new(-0.05f, -0.36f, 0.27f), 0.09f, 0.04f, Palette.Gold).AlongZ().Shiny();
            b.Box(new(0.13f, -0.36f, 0.27f), new(0.03f, 0.17f, 0.04f), Palette.Charcoal);
        });
    });

    /// <summary>
    /// The hover-boards are copied into a new list, so boards added to the caller's sequence later
    /// are not picked up.
    /// </summary>
    public static void Build(Scene scene, IEnumerable<WorldObject> hoverBoards)
    {
        var root = scene.Add("Drone flights");
        var manager = root.Add(
            new MonetizationManager
            {
                hoverboardlist = [.. hoverBoards],
                reSpawnTimerVehicle = BoardRespawnSeconds,
                reSpawnDroneTimer = FirstFlightSeconds,
                deliveryDrone = AddDrone(root),
                droneSpawnPoints =
                [
                    .. Routes.Select(route => new MonetizationManager.DroneWavePoints
                    {
                        wavepoints = [.. route.Select(point => root.AddChild("Waypoint", point))],
                    }),
                ],
            }
        );
        // Resets the drone mechanism when the manager reports that it is initialized, not during
        // this call, when its own set-up may not have run.
        manager.Initialized += manager.ResetDroneMechanism;
        root.Add(new Countdown());
    }

    private static WorldObject AddDrone(WorldObject parent)
    {
        var drone = parent.AddChild("Drone");
        // Made inactive before its parts are added, so the drone stays out of sight with its sound
        // source until it is activated.
        drone.SetActive(false);
        var body = drone.AddModel("Hull", Hull);
        // The index chooses the corner: 0 is (+, +), 1 is (-, +), 2 is (+, -) and 3 is (-, -) in X
        // and Z, matching the mirrored arms.
        WorldObject[] rotors =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i =>
                    body.AddModel(
                        "Rotor",
                        Rotor,
                        new(i % 2 == 0 ? ArmReach : -ArmReach, 0.15f, i < 2 ? ArmReach : -ArmReach)
                    )
                ),
        ];
        drone
            .Add(new Animator())
            .Loop(
                "Fly",
                2,
                turn =>
                {
                    // Sine and cosine make the tilt circle round at 4 degrees: a turn of 0 gives
                    // (0, 4) in X and Z, and a quarter turn gives (4, 0). Both return to their
                    // start after a full turn, so the loop has no jerk.
                    body.LocalEulerAngles = new Vector3(
                        4 * MathF.Sin(turn * MathF.Tau),
                        0,
                        4 * MathF.Cos(turn * MathF.Tau)
                    );
                    foreach (var rotor in rotors)
                        rotor.LocalEulerAngles = new Vector3(0, turn * 360 * 13, 0);
                }
            );
        drone.Add(
            new SoundSource
            {
                Clip = Sounds.Drone,
                Loop = true,
                Range = 30,
            }
        );
        drone.Add(new Drone { briefcase = AddLoad(body, "Briefcase", Briefcase), Safe = AddLoad(body, "Safe", Safe) });
        return drone;
    }

    /// <summary>
    /// Hangs the load on the hull, not on the drone's root, so that it tilts with the hull. Both
    /// loads share one place and start hidden.
    /// </summary>
    private static WorldObject AddLoad(WorldObject body, string name, Mesh mesh)
    {
        var load = body.AddModel(name, mesh, new Vector3(0, -0.5f, 0));
        load.SetActive(false);
        return load;
    }

    /// <summary>
    /// Lives on the flights' root and not on the drone, which is inactive while it waits.
    /// </summary>
    private sealed class Countdown : Component
    {
        protected override void OnFrame() => MonetizationManager.instance.DroneCoolDownTimer();
    }
}
