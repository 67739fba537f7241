/*
 * Holds the templates from which the motel's controllers make guests and cars. Each template runs
 * its function to make a new object, while the car meshes are built once and shared. Reception
 * guests move through CustomerMovement and have a simple walk and idle, whereas office guests use
 * Customer and pick their motion by whether their Agent has a path.
 */
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>The motel's guests and their cars.</summary>
internal static class MotelGuests
{
    /// <summary>
    /// Given to both the Agent and CustomerMovement of a reception guest, so that the two agree.
    /// </summary>
    private const float Speed = 1.8f;
    private const int StaySeconds = 30;

    // Past the shoppers' outfits, so that nobody is in two places at once.
    private static readonly int[] ReceptionOutfits = [14, 15, 16, 17];
    private static readonly int[] OfficeOutfits = [19, 20, 21];

    /// <summary>
    /// The same movement as Pay under a name of its own, by which the "takeKey" trigger finds it.
    /// </summary>
    private static readonly Motion TakeKey = Motions.Pay with { Name = "Take key" };
    private static readonly Mesh OfficeCarBody = CarModel.Painted(Palette.Purple);

    public static Template[] Cars { get; } =
    [
        .. new[] { Palette.Red, Palette.Sky, Palette.Yellow }
            .Select(CarModel.Painted)
            .Select(body => new Template("Car", () => Car(body))),
    ];

    /// <summary>
    /// The outfits are read while the class is initialised, in the order of the text, so
    /// ReceptionOutfits must stay declared above this.
    /// </summary>
    public static Template[] ForReception { get; } =
    [.. ReceptionOutfits.Select(outfit => new Template("Guest", () => ReceptionGuest(outfit)))];

    /// <summary>Not solid: its guest gets out at its very middle, and must walk back there.</summary>
    public static Template OfficeCar { get; } =
        new("Office car", () => new WorldObject("Office car").AddModel("Body", OfficeCarBody).Root);

    public static Template[] ForOffice(WorldObject desk) =>
        [.. OfficeOutfits.Select(outfit => new Template("Office guest", () => OfficeGuest(outfit, desk)))];

    private static WorldObject Car(Mesh body)
    {
        var car = new WorldObject("Car").Solid(CarModel.Size);
        car.Add(new MeshRenderer(body));
        // The car's side is 0.9 m from its middle, so a guest gets out 0.6 m clear of the solid
        // box.
        var door = car.AddPoint("Driver's door", new(-1.5f, 0, 0.3f));
        car.Add(
            new Vehicle
            {
                moveSpeed = 7,
                rotationSpeed = 150,
                customerSpawnPoint = door,
            }
        );
        return car;
    }

    /// <summary>
    /// Idle follows only from Walk, so a "move" of 0 does not cut short the taking of the key.
    /// </summary>
    private static WorldObject ReceptionGuest(int outfit)
    {
        var guest = new WorldObject("Guest");
        guest
            .AsCustomer(outfit, Speed)
            .Animate(Motions.Idle, Motions.Walk, TakeKey)
            .WhenInteger("move", 1, Motions.Walk.Name)
            .WhenInteger("move", 0, Motions.Idle.Name, from: Motions.Walk.Name)
            .WhenTriggered("takeKey", TakeKey.Name);
        guest.Add(new Outline { Enabled = false });
        guest.Add(new CustomerMovement { customerSpeed = Speed });
        return guest;
    }

    private static WorldObject OfficeGuest(int outfit, WorldObject desk)
    {
        var guest = new WorldObject("Office guest");
        var figure = guest.AsCustomer(outfit, Speed);
        var agent = guest.Require<Agent>();

        // The guest is told to walk when the stay begins, but only sets off when it ends.
        var walk = Motions.Walk with
        {
            At = t => agent.HasPath ? Motions.Walk.At(t) : Motions.Idle.At(0),
        };
        // The path is checked each time a pose is asked for, so a guest told to talk while still
        // under way goes on walking and talks once the path is done.
        var talk = Motions.Talk with { At = t => agent.HasPath ? Motions.Walk.At(t) : Motions.Talk.At(t) };
        figure.Animate(walk, talk).WhenTriggered("Discuss", talk.Name).WhenTriggered("Walk", walk.Name);
        guest.Add(new Outline { Enabled = false });
        guest.Add(
            new Customer
            {
                officePosition = [desk],
                StayTime = StaySeconds,
                cashSound = Sounds.Coins,
            }
        );
        return guest;
    }
}
