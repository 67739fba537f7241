/*
 * Builds complete vehicle objects that are not yet in a scene; the caller places and attaches
 * them. Trolley and HoverBoard each end in a PlayerVechicle component that holds the vehicle's
 * data and refers to its parts, so the parts are made first. Rentals also get a floating ad
 * counter, which HiddenWhenPaid shows or hides by reading that component in every frame.
 * BoardUnderfoot is a mere model with an animator, and shares the Float motion with the parked
 * boards.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>Wires up trolleys and hover-boards, as rentals or as the player's own.</summary>
public static class RideBuilder
{
    /// <summary>
    /// 4.5 * 1.5 = 6.75, so a board outruns walking while a trolley only matches it.
    /// </summary>
    private const float BoardSpeed = PlayerRig.WalkingSpeed * 1.5f;
    private const float HoverHeight = 0.4f;
    private const float Rail = 0.05f;

    /// <summary>
    /// Both pictures are made once, when the class is first used, and shared by all vehicles of the
    /// kind.
    /// </summary>
    private static readonly Sprite TrolleyPicture = ModelPicture.Of(RideModels.Trolley, yaw: -60);
    private static readonly Sprite BoardPicture = ModelPicture.Of(RideModels.HoverBoard, yaw: -60, pitch: 30);

    /// <summary>
    /// Ownership changes two things: the purchasedVehicle flag and whether there is an ad counter.
    /// An owned trolley has a null totalAdsText.
    /// </summary>
    public static WorldObject Trolley(bool isOwned)
    {
        var trolley = new WorldObject("Trolley") { Tag = Tags.Trolley };
        trolley.Add(new Outline { Enabled = false });
        trolley.AddModel("Model", RideModels.Trolley);
        AddFrame(trolley);

        // The sensor lies within the deck, clear of both the floor and the load.
        var sensor = AddPart(trolley, "Sensor", Layers.IgnoreRays, bottom: 0.16f, height: 0.18f, margin: 0.02f);
        // The sensor spans y 0.16 to 0.34 and sticks out 2 cm beyond the deck on each side, so it
        // meets an obstacle before the solid deck does.
        sensor.Owner.Add(new Body { IsKinematic = true });
        var bumps = sensor.Owner.Add(new TrolleyCollision());

        // Spans y 0.36 to 0.385, so its top lies 5 mm above the solid deck and a ray from above
        // meets the placing layer first. The negative margin keeps the area 10 cm inside the
        // edges.
        AddPart(
            trolley,
            "Bed",
            Layers.Placing,
            RideModels.DeckHeight - 0.02f,
            height: 0.025f,
            margin: -0.1f
        ).IsTrigger = true;
        var load = AddPart(trolley, "Load", Layers.IgnoreRays, RideModels.DeckHeight, height: 1.2f, margin: -0.15f);
        load.IsTrigger = true;
        // Replaces the trolley tag that AddPart has set, so this must come after that call.
        load.Owner.Tag = Tags.AreaTrigger;
        load.Owner.Add(
            new TriggerArea { triggerAreaType = TriggerArea.AreaType.Trolley, relatedTo = ObjectRelavance.Room }
        );

        trolley.Add(
            new PlayerVechicle
            {
                vechicleType = VehicleType.Trolly,
                vehicleName = "TROLLEY",
                vehicleSpeed = PlayerRig.WalkingSpeed,
                requiredRVToUnlocked = 2,
                purchasedVehicle = isOwned,
                icon = TrolleyPicture,
                itemsContainer = load.Owner,
                sensor = bumps,
                totalAdsText = isOwned ? null : AddAdCounter(trolley, new(0, 1.45f, -RideModels.DeckLength / 2)),
            }
        );
        return trolley;
    }

    /// <summary>
    /// The id becomes the vehicleId; RideStand numbers its rentals from 0 and gives owned boards
    /// -1.
    /// </summary>
    public static WorldObject HoverBoard(int id, bool isOwned)
    {
        var board = new WorldObject("Hover-board");
        board.Add(new Outline { Enabled = false });

        // A board is put down right at the player's feet, so it must not be solid.
        board.Add(
            new BoxCollider
            {
                Center = new(0, 0.4f, 0),
                Size = new(1.1f, 0.8f, 1.3f),
                IsTrigger = true,
            }
        );
        var model = board.AddModel("Model", RideModels.HoverBoard, Vector3.UnitY * HoverHeight);
        // In 9 seconds the model bobs three times and turns once. Both are whole numbers, so the
        // loop closes without a jump. Only the child model moves; the trigger box and the ad
        // counter stay still.
        board.Add(new Animator()).Loop("Float", 9, t => Float(model, HoverHeight, t * 3, yaw: t * 360));
        board.Add(
            new PlayerVechicle
            {
                vechicleType = VehicleType.HoverBoard,
                vehicleName = "HOVER-BOARD",
                vehicleSpeed = BoardSpeed,
                acquireTime = 1,
                requiredRVToUnlocked = 1,
                vehicleId = id,
                purchasedVehicle = isOwned,
                icon = BoardPicture,
                sensor = null,
                totalAdsText = isOwned ? null : AddAdCounter(board, new(0, 1.15f, 0)),
            }
        );
        return board;
    }

    /// <summary>The board that the player stands on during a ride: it swoops in under the feet. It starts hidden.</summary>
    public static WorldObject BoardUnderfoot()
    {
        const float height = 0.25f;
        var board = new WorldObject("Board underfoot") { LocalPosition = new(0, 0, 0.55f) };
        board.SetActive(false);
        var model = board.AddModel("Model", RideModels.HoverBoard);
        // Rests in "Away" until the mount flag is set, swoops in, then bobs in "Ride". Mount is
        // entered from "Away" alone, so a flag that stays true cannot restart the swoop in
        // mid-ride.
        board
            .Add(new Animator())
            .Still("Away")
            .Once(
                "Mount",
                0.9f,
                t =>
                {
                    // The squared rest of the way makes the board fast at first and slow at the
                    // end. At t = 0.5 a quarter is left: height 0.475, 0.55 m ahead and 90 degrees
                    // to turn. At t = 1 it reaches 0.25, the height at which "Ride" begins.
                    var left = (1 - t) * (1 - t);
                    model.LocalPosition = new Vector3(0, height + left * 0.9f, left * 2.2f);
                    model.LocalEulerAngles = new Vector3(0, left * 360, 0);
                },
                then: "Ride"
            )
            .Loop("Ride", 2, t => Float(model, height, t, yaw: 0))
            .WhenBool("unmount", true, "Away")
            .WhenBool("mount", true, "Mount", from: "Away");
        return board;
    }

    /// <summary>
    /// Sine lifts the model by up to 4 cm either way while cosine rolls it by up to 3 degrees, so
    /// the roll is strongest at middle height and zero at the top and bottom. It overwrites
    /// position and angles, so the model must be a child with no other offset.
    /// </summary>
    private static void Float(WorldObject model, float height, float cycles, float yaw)
    {
        model.LocalPosition = Vector3.UnitY * (height + 0.04f * MathF.Sin(cycles * MathF.Tau));
        model.LocalEulerAngles = new Vector3(0, yaw, 3 * MathF.Cos(cycles * MathF.Tau));
    }

    /// <summary>The deck and its rails, which leave the load free to be pointed at.</summary>
    private static void AddFrame(WorldObject trolley)
    {
        var (width, length, deck) = (RideModels.DeckWidth, RideModels.DeckLength, RideModels.DeckHeight);
        trolley.Add(new BoxCollider { Center = new(0, deck / 2, 0), Size = new(width, deck, length) });
        // Each pass adds one long side and one end.
        foreach (var side in new[] { -1, 1 })
        {
            // Half a rail is taken off, so that the outer face is flush with the deck's edge:
            // 0.625 + 0.025 = 0.65. The side covers only y 0.375 to 0.625, while the ends reach
            // 0.98.
            trolley.Add(
                new BoxCollider { Center = new(side * (width - Rail) / 2, 0.5f, 0), Size = new(Rail, 0.25f, length) }
            );
            trolley.Add(
                new BoxCollider { Center = new(0, 0.68f, side * (length - Rail) / 2), Size = new(width, 0.6f, Rail) }
            );
        }
    }

    /// <summary>A box as wide and long as the deck, and a margin more all round.</summary>
    private static BoxCollider AddPart(
        WorldObject trolley,
        string name,
        int layer,
        float bottom,
        float height,
        float margin
    )
    {
        var part = trolley.AddChild(name);
        (part.Tag, part.Layer) = (Tags.Trolley, layer);
        // Callers give the underside, the collider wants its middle: a bottom of 0.16 and a height
        // of 0.18 give 0.25. A negative margin shrinks the box. The child is reached through the
        // collider's Owner.
        return part.Add(
            new BoxCollider
            {
                Center = Vector3.UnitY * (bottom + height / 2),
                Size = new(RideModels.DeckWidth + 2 * margin, height, RideModels.DeckLength + 2 * margin),
            }
        );
    }

    private static Label AddAdCounter(WorldObject vehicle, Vector3 position)
    {
        var tag = vehicle.AddWorldCanvas("Ads needed", position, new(84, 44), 0.55f);
        (tag.FacesCamera, tag.ViewDistance) = (true, 25);
        var pill = tag.AddImage(Theme.Pill, Theme.Advert).Fill();
        pill.AddIcon(Icons.Video, 28, Theme.Light).At(Anchor.Left, 12);
        // Starts 42 from the left, just past the icon, which ends at 12 + 28 = 40. The text is
        // empty until the vehicle's counter is written.
        var count = pill.AddLabel("", TextStyle.Title.Light).Fill(42, 0, 8, 0);
        vehicle.Add(new HiddenWhenPaid { Tag = tag.Owner });
        return count;
    }

    /// <summary>Takes the count of ads off a rental that needs no more, where it would float before the rider's eyes.</summary>
    private sealed class HiddenWhenPaid : Component
    {
        private PlayerVechicle vehicle = null!;

        public required WorldObject Tag { get; init; }

        /// <summary>
        /// AddAdCounter runs inside the initializer of the PlayerVechicle, so this component is
        /// added before the one it needs. The lookup therefore has to wait for OnCreate.
        /// </summary>
        protected override void OnCreate() => vehicle = Owner.Require<PlayerVechicle>();

        /// <summary>
        /// With 2 ads required the tag shows at 0 and 1 and goes at 2. It returns if the count is
        /// set back.
        /// </summary>
        protected override void OnFrame() => Tag.SetActive(vehicle.totalRVWatched < vehicle.requiredRVToUnlocked);
    }
}
