/*
 * Assembles a delivery van from meshes, doors, an order sign, a cargo volume, parcel slots and
 * colliders, and wires them into a VanParcelTrigger. Build makes the root at the start of the
 * route, then hangs the parts on it, so their positions are in the van's own space. The trigger
 * component sits on the cargo child beside its collider, and reaches the root through vanObject.
 * Parts that it refers to must exist before it is created, and the sounds come last because they
 * read its movement flags on each frame.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Player;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>Puts one van together. Each is a scene root of its own, as its cargo volume ignores what shares its root.</summary>
public static class DeliveryVan
{
    /// <summary>
    /// Degrees; AddDoor gives it the sign that suits the side.
    /// </summary>
    private const float DoorSwing = 105;
    private const float InnerHalfWidth = VanModel.HalfWidth - VanModel.WallThickness;

    /// <summary>Where the cargo volume begins: just behind the closed doors.</summary>
    private const float HoldStart = VanModel.Rear + 0.12f;

    /// <summary>
    /// One entry per paint, in the order of VanYard.Paints, so a van's slot is also its paint's
    /// index. The meshes are made once and shared by vans built later, so they must not be altered
    /// for a single van.
    /// </summary>
    private static readonly Look[] Looks =
    [
        .. VanYard.Paints.Select(paint => new Look(
            VanModel.Body(paint),
            VanModel.Door(paint, 1),
            VanModel.Door(paint, -1)
        )),
    ];

    /// <summary>
    /// Slots count from 0 and IDs from 1: slot 0 gives "Van_1". The scene object's name has a space
    /// instead, "Van 1", so the two are not interchangeable.
    /// </summary>
    public static string IdOf(int slot) => $"Van_{slot + 1}";

    /// <summary>
    /// The slot must have a paint in Looks, and the route needs at least one point, since the van
    /// takes its starting position and rotation from the first; otherwise indexing throws.
    /// </summary>
    public static VanParcelTrigger Build(
        Scene scene,
        int slot,
        WorldObject[] route,
        WorldObject helperStand,
        WorldObject rejectPoint
    )
    {
        var look = Looks[slot];
        var body = scene.Add($"Van {slot + 1}");
        body.SetPose(route[0].Position, route[0].Rotation);
        body.Add(new MeshRenderer(look.Body));
        // Kinematic, so the van goes where code moves it and is not pushed about by forces or
        // collisions.
        body.Add(new Body { IsKinematic = true });
        var left = AddDoor(body, look.LeftDoor, -1);
        var right = AddDoor(body, look.RightDoor, 1);

        // Whoever walks up to the shut doors is told why they stay shut; both doors share one lock.
        left.AddSensor(new(0, 1.2f, VanModel.Rear - 1.1f), new(2 * VanModel.HalfWidth + 0.6f, 2, 1.8f));
        // 440 units across 2.18 metres make a unit about 5 millimetres, so the sign is roughly
        // 0.81 metres high. The insets of the texts below are in these units.
        var sign = body.AddWorldCanvas("Order sign", VanModel.SignCenter, new(440, 164), 2.18f);
        sign.AddImage(Theme.Rounded, Theme.Paper).Fill();

        // The volume spans the inside of the hold, from behind the doors to the bulkhead. As a
        // trigger it notices what enters without blocking it, and its layer is meant to keep rays
        // from stopping at it before they reach the parcels.
        var hold = body.AddChild("Cargo");
        hold.Layer = Layers.IgnoreRays;
        AddBox(
            hold,
            new(-InnerHalfWidth, VanModel.FloorHeight, HoldStart),
            new(InnerHalfWidth, VanModel.RoofHeight, VanModel.Bulkhead)
        ).IsTrigger = true;
        // Serves both as the point in the van and as the place where parcels spawn, so moving it
        // changes both.
        var dropPoint = body.AddChild("Drop point", new(0, 1.5f, -1.6f));
        var van = hold.Add(
            new VanParcelTrigger
            {
                vanID = IdOf(slot),
                vanObject = body,
                moveSpeed = 7,
                rotationSpeed = 900,
                pathPoints = route,
                pointNearVan = helperStand,
                vanOutPoint = rejectPoint,
                pointInVan = dropPoint,
                parcelSpawnPoint = dropPoint,
                parcelPrefabs = Cartons.VanCargo,
                placingPoints = AddSlots(body),
                truckDoorLeft = left,
                truckDoorRight = right,
                tires = [.. VanModel.WheelCenters.Select(center => body.AddModel("Tyre", VanModel.Wheel, center))],
                vanColliderObjects = [AddChassis(body), AddHull(body), left.Owner, right.Owner],
                textPanel = sign.Owner,
                itemImage = sign.AddIcon(null, 140).At(Anchor.Left, 10),
                nameTxt = sign.AddLabel("", TextStyle.Huge.Sized(38).Left).Fill(158, 8, 10, 104),
                totalText = sign.AddLabel("", TextStyle.Small.Sized(24).Left).Fill(158, 60, 10, 68),
                countingText = sign.AddLabel("", TextStyle.Title.Left.In(Theme.Accent)).Fill(158, 100, 10, 14),
            }
        );
        // The looping engine clip and the one-shot horn share this source.
        body.Add(new VanSounds(van, body.Add(new SoundSource { Clip = Sounds.Engine, Loop = true })));
        return van;
    }

    /// <summary>
    /// The side is -1 for the left door and 1 for the right. The hinge is at the van's outer edge,
    /// and the swing takes the opposite sign, +105 on the left and -105 on the right, so the doors
    /// turn as mirror images. Both start locked.
    /// </summary>
    private static DoorOpen AddDoor(WorldObject body, Mesh leaf, int side)
    {
        var hinge = new Vector3(side * VanModel.HalfWidth, VanModel.FloorHeight, VanModel.Rear - 0.04f);
        var door = DoorKit.Hinged(body, hinge, leaf, -side * DoorSwing, "Cargo Doors");
        door.isLock = true;
        return door;
    }

    // Filled from the bulkhead back, so the wall that the player aims at stays clear.
    private static WorldObject[] AddSlots(WorldObject body) =>
        [
            .. Enumerable
                .Range(0, 9)
                .Select(slot =>
                    body.AddChild(
                        "Slot",
                        new((slot % 3 - 1) * 0.66f, VanModel.FloorHeight + 0.01f, -0.15f - slot / 3 * 0.75f)
                    )
                ),
        ];

    // The gate looks for this one collider only, since each tagged one that left its volume would shut it.
    private static WorldObject AddChassis(WorldObject body)
    {
        // The box runs the van's full length and its top is at floor height, so it is also what
        // cargo stands on; the slots lie 0.01 above it.
        var chassis = body.AddChild("Chassis");
        chassis.Tag = Tags.Truck;
        AddBox(
            chassis,
            new(-VanModel.HalfWidth, 0.1f, VanModel.Rear),
            new(VanModel.HalfWidth, VanModel.FloorHeight, VanModel.Nose)
        );
        return chassis;
    }

    /// <summary>
    /// Walls, roof and cab, with the rear left open for the doors, which are listed as collider
    /// objects of their own. It carries no tag, because the gate must find the chassis alone.
    /// </summary>
    private static WorldObject AddHull(WorldObject body)
    {
        const float outside = VanModel.HalfWidth + 0.1f;
        var hull = body.AddChild("Hull");
        // On the left side the first corner has the larger X; AddBox accepts corners in either
        // order.
        foreach (var side in new[] { -1, 1 })
            AddBox(
                hull,
                new(side * InnerHalfWidth, 0.1f, VanModel.Rear),
                new(side * outside, VanModel.RoofHeight, VanModel.Bulkhead)
            );
        AddBox(
            hull,
            new(-outside, VanModel.RoofHeight, VanModel.Rear),
            new(outside, VanModel.RoofHeight + 0.12f, VanModel.Bulkhead)
        );
        // The cab is one solid block. It starts a wall's thickness behind the bulkhead line, and
        // so closes the front of the hold.
        AddBox(
            hull,
            new(-outside, 0.1f, VanModel.Bulkhead - VanModel.WallThickness),
            new(outside, VanModel.RoofHeight, VanModel.Nose)
        );
        return hull;
    }

    /// <summary>
    /// Takes any two opposite corners in the part's own space. X values of 1 and -2 give a centre
    /// of -0.5 and a size of 3; without Abs the size would be -3.
    /// </summary>
    private static BoxCollider AddBox(WorldObject part, Vector3 corner, Vector3 opposite) =>
        part.Add(new BoxCollider { Center = (corner + opposite) / 2, Size = Vector3.Abs(opposite - corner) });

    private sealed record Look(Mesh Body, Mesh LeftDoor, Mesh RightDoor);

    /// <summary>Runs the engine while the van moves, and hoots as it sets off.</summary>
    private sealed class VanSounds(VanParcelTrigger van, SoundSource engine) : Component
    {
        /// <summary>
        /// Starts false, so a van that is built standing still makes no sound.
        /// </summary>
        private bool wasMoving;

        /// <summary>
        /// Acts only on the frame where movement begins or ends; calling Play on each frame would
        /// be asking the loop to start again and again.
        /// </summary>
        protected override void OnFrame()
        {
            var isMoving = van.isVanStarted || van.isVanMoveBack;
            if (isMoving == wasMoving)
                return;
            wasMoving = isMoving;
            if (isMoving)
                engine.Play();
            else
                engine.Stop();
            // Backing up starts the engine without the horn. Going from one movement straight to
            // the other, with no still frame between, counts as no change and does not hoot
            // either.
            if (van.isVanStarted)
                engine.PlayOnce(Sounds.Horn);
        }
    }
}
