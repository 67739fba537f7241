/*
 * Puts together the motel: doors, signs and furniture, the reception with its queue and car road,
 * the switch that opens it, and the office with its bell. Build hangs all of it on one "Motel"
 * object and wires the parts by passing references, so the desk spot is made before the reception
 * and the room requests that use it. Whether the motel is open is not stored here: the signs and
 * the switch ask CustomerManager. The office works apart from that, with its own car and guest
 * controllers, started by the bell.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>The motel: a reception that a switch opens, and an office whose bell calls its first guest.</summary>
public static class MotelArea
{
    public const string SwitchName = "Motel switch";
    public const string BellName = "Office bell";

    private const float SecondsBetweenCars = 30;
    private const float OfficeCarDelay = 20;
    /// <summary>
    /// The x of the first parking bay, shared by the parking places and the painted bays. The
    /// reception road ends at the same x, written out as 19.5, so a move must change both.
    /// </summary>
    private const float FirstBay = 19.5f;

    /// <summary>
    /// The player's spot, the queue, the switch, the bell and the rugs are placed relative to the
    /// desks and move with them. The sofas, plants and key boards have coordinates of their own and
    /// do not.
    /// </summary>
    private static readonly Vector3 ReceptionDesk = new(15.7f, 0, -25.3f);
    private static readonly Vector3 OfficeDesk = new(41.5f, 0, -24);

    /// <summary>Where the player stands to answer the reception's guests.</summary>
    public static Vector3 DeskSpot => ReceptionDesk + new Vector3(0, 0, 1.2f);

    public static void Build(Scene scene)
    {
        var motel = scene.Add("Motel");
        Furnish(motel);
        var deskSpot = AddDeskSpot(motel);
        AddReception(motel, deskSpot);
        AddSwitch(motel);
        // The scene must already hold the PlayerController, so the player has to be added before
        // the motel is built.
        scene.Require<PlayerController>().CameraLockAtCounter = motel.AddPoint(
            "Behind the desk",
            DeskSpot,
            SitePlan.South
        );

        // Each room gets two points, one 0.8 m outside its door and one 1.4 m outside and 2 m
        // further along +X. The office is built here too, as its controller is needed for the
        // requests.
        motel.Add(
            new RoomRequests
            {
                deskSpot = deskSpot,
                office = AddOffice(motel),
                rooms =
                [
                    .. SitePlan.MotelRoomDoors.Select(door =>
                        Points(motel, "Room", door.Outside(0.8f), door.Outside(1.4f) + Vector3.UnitX * 2)
                    ),
                ],
            }
        );
    }

    /// <summary>
    /// Keeps the order of the places, which for a road is the order of travel.
    /// </summary>
    private static WorldObject[] Points(WorldObject motel, string name, params Vector3[] places) =>
        [.. places.Select(place => motel.AddChild(name, place))];

    private static CounterTrigger AddDeskSpot(WorldObject motel)
    {
        // A patch 0.6 m wide and 0.4 m deep round the player's place, from 0.3 m on the desk's
        // side of it to 0.1 m behind.
        var lot = new Lot(DeskSpot.X - 0.3f, DeskSpot.Z - 0.3f, DeskSpot.X + 0.3f, DeskSpot.Z + 0.1f);
        var spot = motel.AddVolume("Desk spot", lot, 2).Add(new CounterTrigger());
        spot.Owner.Add(new FacingTheQueue(spot));
        return spot;
    }

    private static void AddReception(WorldObject motel, CounterTrigger deskSpot)
    {
        var desk = motel.AddModel("Reception desk", MotelModels.Desk, ReceptionDesk).Solid(MotelModels.DeskSize);
        desk.Add(new Outline { Enabled = false });
        desk.Add(new CounterInteractable { deskSpot = deskSpot });

        var road = Points(motel, "Road", new(-70, 0, -44), new(9, 0, -44), new(15, 0, -42.6f), new(19.5f, 0, -40));
        // The first leg runs along +X, from -70 to 9, so the starting point is turned the same
        // way.
        road[0].LocalRotation = Rotations.Yaw(SitePlan.East);
        // The queue has three places on the far side of the desk from the player, 1.1, 2.2 and 3.3
        // m out, nearest first. With the desk at z = -25.3 they lie at -26.4, -27.5 and -28.6.
        motel.Add(
            new CustomerManager
            {
                appproxCustomerSpawnDelay = SecondsBetweenCars,
                spawnedVehicleParent = motel.AddChild("Cars"),
                spawnedCustomerParent = motel.AddChild("Guests"),
                availableCustomers = MotelGuests.ForReception,
                availableCars = MotelGuests.Cars,
                vehicleRoutePoints = [new(road)],
                parkingPoints = [Parking(FirstBay), Parking(FirstBay + MotelModels.BayWidth)],
                counterQueue =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(place => new CounterPoint(
                            motel.AddChild("Queue", ReceptionDesk - Vector3.UnitZ * (1.1f * place))
                        )),
                ],
            }
        );

        // A car backs out 5.8 m towards the road, from z = -34 to -39.8, and ends 1.5 m to the
        // side of its bay.
        VehicleParkingPoint Parking(float x) =>
            new()
            {
                parkingPoint = motel.AddChild("Parking place", new(x, 0, -34)),
                parkingReversePoint = motel.AddChild("Backed out", new(x + 1.5f, 0, -39.8f)),
            };
    }

    private static void AddSwitch(WorldObject motel)
    {
        var box = motel.AddModel(SwitchName, MotelModels.SwitchBox, ReceptionDesk - Vector3.UnitX * 2, yaw: 150);
        box.Solid(new(0.6f, 1.72f, 0.3f)).Add(new Outline { Enabled = false });
        StatusSign.AddTo(
            box.AddWorldCanvas("Plate", new(0, 1.56f, -0.086f), new(240, 100), 0.46f),
            "OPEN",
            "CLOSED",
            IsOpen
        );
        var lever = box.AddModel("Lever", MotelModels.Lever, MotelModels.LeverPivot);
        // Made with an empty caption and handler first, because the real handler calls Show, which
        // uses tap, and C# does not let a variable be captured before it is assigned.
        var tap = box.Add(new TapAction { caption = "", tapped = () => { } });
        tap.tapped = () =>
        {
            // The state is read again after the request, so the caption and the lever show what
            // the manager did and not what was asked of it.
            CustomerManager.instance.OpenMotel(!IsOpen());
            SoundController.instance.OnPlayInteractionSound(Sounds.Click);
            Show(IsOpen());
        };
        // Sets the first caption and lever position without asking CustomerManager, whose instance
        // is not needed until a tap or a sign asks for it.
        Show(isOpen: false);

        // The caption names what the next tap will do, so it is the opposite of the present state.
        void Show(bool isOpen)
        {
            tap.caption = isOpen ? "Close Motel" : "Open Motel";
            lever.LocalEulerAngles = new(isOpen ? 35 : -35, 0, 0);
        }
    }

    /// <summary>
    /// Handed to the signs as a method and not as a value, so they can ask again whenever they need
    /// the state.
    /// </summary>
    private static bool IsOpen() => CustomerManager.instance.startSpawning;

    /// <summary>
    /// Builds the office and returns its guest controller. That controller comes first, as the car
    /// controller needs it, and the bell comes last, as it needs the car controller.
    /// </summary>
    private static CustomerController AddOffice(WorldObject motel)
    {
        motel.AddModel("Office desk", MotelModels.Desk, OfficeDesk).Solid(MotelModels.DeskSize);
        var guestPlace = motel.AddChild("Office guest's place", OfficeDesk + new Vector3(0.7f, 0, -1.1f));
        var office = motel.Add(new CustomerController { characterPrefabs = MotelGuests.ForOffice(guestPlace) });

        // The car always ends up facing south, so its way loops round and comes in from the north.
        var way = Points(
            motel,
            "Office road",
            new(46, 0, -44),
            new(40, 0, -42),
            new(36.5f, 0, -35),
            new(33.5f, 0, -32.6f),
            new(30.2f, 0, -32.8f),
            new(30, 0, -34.4f)
        );
        // There is one car, so each list has a single entry. It starts at x = 100, 1 m before the
        // first point of its path, and so sets off along the road towards -X.
        var cars = motel.Add(
            new VehicleController
            {
                customerController = office,
                carPrefabs = [MotelGuests.OfficeCar],
                startPositions = [.. Points(motel, "Office road", new Vector3(100, 0, -44))],
                carPaths = [new([.. Points(motel, "Office road", new Vector3(99, 0, -44)), .. way])],
                shouldLeaveParking = [false],
                spawnInterval = OfficeCarDelay,
                speed = 6,
                rotationSpeed = 5,
            }
        );
        AddBell(motel, cars);
        return office;
    }

    /// <summary>Only the first ring sends for a car: from then on each guest sends for the next.</summary>
    private static void AddBell(WorldObject motel, VehicleController cars)
    {
        var bell = motel.AddModel(
            BellName,
            MotelModels.Bell,
            OfficeDesk + new Vector3(-0.9f, MotelModels.DeskSize.Y, -0.15f)
        );
        bell.Solid(new(0.45f, 0.35f, 0.45f)).Add(new Outline { Enabled = false });
        // Captured by Ring, so it lasts as long as the bell and is never set back.
        bool hasRung = false;
        bell.Add(new TapAction { caption = "Ring For A Guest", tapped = Ring });

        void Ring()
        {
            // Comes before the check, so that later rings are still heard although they send for
            // nothing.
            SoundController.instance.OnPlayInteractionSound(Sounds.Bell);
            if (hasRung)
                return;
            hasRung = true;
            cars.SpawnCar();
            UIController.instance.DisplayInstructions("A guest is on the way");
        }
    }

    private static void Furnish(WorldObject motel)
    {
        foreach (
            var doorway in new[]
            {
                SitePlan.ReceptionPlazaDoor,
                SitePlan.ReceptionCarParkDoor,
                SitePlan.MotelOfficeDoor,
            }
        )
        {
            DoorKit.Sliding(motel, doorway, "Motel", Palette.Teal).OpenOnApproach(doorway);
            // The board has the yaw of someone walking in, so it reads the right way round from
            // outside.
            var board = motel.AddWorldCanvas(
                "Door sign",
                doorway.Outside(0.24f) with
                {
                    Y = 3,
                },
                new(400, 90),
                2.2f,
                doorway.InwardYaw
            );
            board.AddImage(Theme.Rounded, Palette.Teal.Darker(0.25f)).Fill();
            board
                .AddText(doorway == SitePlan.MotelOfficeDoor ? "Motel Office" : "Motel Reception", TextStyle.Huge.Light)
                .Fill(12, 0, 12, 0);
        }

        // Numbers start at 1 while the index starts at 0. The rooms given to RoomRequests come
        // from the same list, so its room 0 is the door marked 1.
        foreach (var (index, door) in SitePlan.MotelRoomDoors.Index())
            motel.AddWorldLabel($"{index + 1}", door.Outside(0.22f) with { Y = 1.58f }, 0.4f, 0.4f, Palette.White);

        var pylon = motel.AddModel("Motel sign", MotelModels.Pylon, new(9.2f, 0, -33.5f));
        // Each pass does two separate things: it makes one post solid, 1.1 m to the left or right,
        // and letters one face of the sign, front or back. The far face is turned by 180 degrees
        // so that it does not read mirrored.
        foreach (int side in new[] { -1, 1 })
        {
            float yaw = side < 0 ? 0 : 180;
            // Only the posts are solid, which leaves 2.2 - 0.2 = 2 m between them to walk through.
            pylon.Solid(new(0.2f, 4, 0.2f), new(1.1f * side, 0, 0));
            pylon.AddWorldLabel("MOTEL", new(0, 4.7f, 0.17f * side), 3, 1.1f, Palette.White, yaw).Translated();
            StatusSign.AddTo(
                pylon.AddWorldCanvas("Vacancy", new(0, 3.45f, 0.15f * side), new(280, 90), 2.1f, yaw),
                "OPEN",
                "CLOSED",
                IsOpen
            );
        }

        motel.AddModel("Parking bays", MotelModels.ParkingBays, new(FirstBay, 0, -34), castsShadow: false);
        // The rug's centre is 2.2 m from the desk, at the second place of the queue.
        motel.AddModel("Rug", MotelModels.Rug, ReceptionDesk - Vector3.UnitZ * 2.2f, castsShadow: false);
        motel.AddModel("Rug", MotelModels.Rug, OfficeDesk - Vector3.UnitZ * 2.1f, yaw: 90, castsShadow: false);
        motel.AddModel("Keys", MotelModels.KeyBoard, new(17.8f, 1.7f, -24), yaw: 90);
        motel.AddModel("Keys", MotelModels.KeyBoard, new(44.8f, 1.7f, -23.6f), yaw: 90);
        foreach (var place in new Vector3[] { new(10.65f, 0, -27.4f), new(38.65f, 0, -26.2f) })
            motel.AddModel("Sofa", ShopModels.Sofa, place, yaw: 270).Solid(new(1.95f, 0.9f, 0.85f));
        foreach (var place in new Vector3[] { new(10.7f, 0, -29.3f), new(17.3f, 0, -29.3f), new(44.3f, 0, -27.3f) })
            motel.AddModel("Plant", ShopModels.Plant, place).Solid(new(0.55f, 1.2f, 0.55f));
    }
}
