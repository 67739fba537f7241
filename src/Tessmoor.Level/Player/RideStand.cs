/*
 * Lays out the rental stand and shares its vehicles among those who run them. Build makes the
 * shelter and ramp, parks two trolleys and two boards, gives the trolleys to TrolleyManager, and
 * returns the boards to the caller. Owned vehicles are not built here: Playervehiclemanager
 * receives a template and two places for each kind. All places are offsets within
 * SitePlan.RideStand.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Props;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>The shelter where the rental trolleys and hover-boards wait, with places in front for owned ones.</summary>
public static class RideStand
{
    /// <summary>
    /// Templates hold a recipe rather than a finished vehicle. The -1 keeps owned boards apart from
    /// the rentals, whose ids are 0 and 1.
    /// </summary>
    private static readonly Template OwnTrolley = new("Own trolley", () => RideBuilder.Trolley(isOwned: true));
    private static readonly Template OwnBoard = new("Own hover-board", () => RideBuilder.HoverBoard(-1, isOwned: true));

    /// <summary>Where a short ramp tilts the trolley that is pushed over it.</summary>
    public static readonly Vector3 RampPlace = SitePlan.RideStand.At(-2.6f, 2);

    /// <summary>Builds the stand and returns the rental hover-boards, which are hidden until they are offered.</summary>
    public static WorldObject[] Build(Scene scene)
    {
        var lot = SitePlan.RideStand;
        var stand = scene.Add("Ride stand");
        AddShelter(stand, lot.At(5.5f, 3.8f));
        AddRamp(stand);

        WorldObject[] trolleys =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(index =>
                    Park(stand, RideBuilder.Trolley(isOwned: false), RideModels.Bay, lot.At(2.1f + 2.4f * index, 3.8f))
                ),
        ];
        // The spread runs the query at once and just once, so the array holds the very boards that
        // were parked. A lazy query would build new ones each time it was read.
        WorldObject[] boards =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(index =>
                    Park(
                        stand,
                        RideBuilder.HoverBoard(index, isOwned: false),
                        RideModels.ChargingPad,
                        lot.At(7 + 2.1f * index, 3.8f)
                    )
                ),
        ];
        stand.Add(new TrolleyManager { trolleys = trolleys });
        // Owned trolleys get the same two bays as the rentals, at x 2.1 and 4.5, so a moved bay
        // must be changed here too. Owned boards stand 3 m from the charging pads along z.
        stand.Add(
            new Playervehiclemanager
            {
                vehicles =
                [
                    new(
                        VehicleType.Trolly,
                        new(OwnTrolley),
                        [PlaceAt(stand, lot.At(2.1f, 3.8f)), PlaceAt(stand, lot.At(4.5f, 3.8f))]
                    ),
                    new(
                        VehicleType.HoverBoard,
                        new(OwnBoard),
                        [PlaceAt(stand, lot.At(7, 0.8f)), PlaceAt(stand, lot.At(9.1f, 0.8f))]
                    ),
                ],
            }
        );
        return boards;
    }

    private static VehicleSpawnPoints PlaceAt(WorldObject stand, Vector3 place) =>
        new() { spawnPoint = stand.AddChild("Own vehicle's place", place) };

    private static WorldObject Park(WorldObject stand, WorldObject vehicle, Mesh marking, Vector3 place)
    {
        // The marking belongs to the stand and not to the vehicle, so it stays visible while the
        // vehicle is hidden or away.
        stand.AddModel("Marking", marking, place, castsShadow: false);
        vehicle.LocalPosition = place;
        // Switched off before it joins the stand, so it arrives there already hidden.
        vehicle.SetActive(false);
        return stand.AddChild(vehicle);
    }

    private static void AddShelter(WorldObject stand, Vector3 place)
    {
        var shelter = stand.AddModel("Shelter", RideModels.Shelter, place);
        // The corners of the posts in the Shelter mesh. Each capsule runs from y -0.1 to 3.1,
        // where the post ends.
        foreach (var (x, z) in new[] { (-5, -1.6f), (-5, 1.6f), (5, -1.6f), (5, 1.6f) })
            shelter.Add(
                new CapsuleCollider
                {
                    Center = new(x, 1.5f, z),
                    Radius = 0.12f,
                    Height = 3.2f,
                }
            );
        // The board's face lies at z -1.81, so the text floats 1 cm in front of it.
        shelter.AddWorldLabel("RIDES TO RENT", new(0, 3.6f, -1.82f), 3.3f, 0.55f, Palette.White).Translated();

        var emblem = shelter.AddChild("Emblem", new(0, 5.1f, 0));
        emblem.Add(new Rotatereward());
        // Tilt and size go on a child, so that Rotatereward can turn the emblem without disturbing
        // them.
        var board = emblem.AddModel("Board", RideModels.HoverBoard, castsShadow: false);
        board.LocalEulerAngles = new Vector3(-35, 0, 25);
        board.LocalScale = new Vector3(1.8f);
    }

    private static void AddRamp(WorldObject stand)
    {
        var ramp = stand.AddModel("Ramp", RideModels.Ramp, RampPlace, castsShadow: false);
        (ramp.Tag, ramp.Layer) = (Tags.TrolleyRamp, Layers.IgnoreRays);
        // The trigger covers only the middle 0.4 m of the hump, so it is met near the crest and
        // not at the foot.
        ramp.Add(
            new BoxCollider
            {
                Center = new(0, 0.75f, 0),
                Size = new(1.4f, 1.5f, 0.4f),
                IsTrigger = true,
            }
        );
    }
}
