/*
 * Photographs goods on a studio floor, then follows them through a played game: ordering at the
 * office computer, delivery on the pad, and placing in the storage room. The two studio stops only
 * hand over models, while the others start a pilot on a save and drive the player. Within a stop
 * the order matters, because each picture shows what the earlier actions left behind, such as a
 * filling cart or a box in hand.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>Raw goods and their packaging, the office, the store and the storage room.</summary>
public sealed class SupplyTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("supply-crops", photo => photo.Studio("", Crops.All.Select(crop => crop.Whole), columns: 4)),
            new("supply-cartons", photo => photo.Studio("", StillCartons)),
            new("supply-store", ShowStore),
            new("supply-delivery", ShowDelivery),
            new("supply-pile", ShowPile),
            new("supply-storage", ShowStorage),
            new("supply-shortcut", ShowShortcut),
        ];

    /// <summary>
    /// Runs the whole chain on every read instead of keeping one save, so a stop adds its extras to
    /// a save of its own.
    /// </summary>
    private static PreparedSave Save => PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(4).WithCash(5300);

    /// <summary>
    /// Runs lazily: a carton is built when the studio asks for the next one, not when this method
    /// is called.
    /// </summary>
    private static IEnumerable<WorldObject> StillCartons()
    {
        foreach (ItemData item in ItemCatalogue.OfKind(ItemKind.Goods))
        {
            WorldObject carton = item.itemPrefab.Build();
            // A kinematic body is not moved by gravity or collisions, so the carton stays where
            // the studio puts it.
            carton.Require<Body>().IsKinematic = true;
            yield return carton;
        }
    }

    private static void ShowStore(Photographer photo)
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.WalkTo(SitePlan.Office.Center - Vector3.UnitZ * 2.6f);
        pilot.Approach(World.Find<Computer>()!.Owner);
        photo.Take("desk");
        // The click acts on what the player faces, so the computer must be approached first, and
        // the store is opened from the screen this brings up.
        pilot.Click();
        photo.Take("home");
        pilot.OpenStore();
        photo.Take("empty-cart");

        // The cart carries over from picture to picture: it holds one kind of item in "machines"
        // and three in "vegetables".
        pilot.AddToCart("Pouch Machine");
        photo.Take("machines");
        pilot.AddToCart("Cartons", 2);
        pilot.AddToCart("Tomato", 3);
        photo.Take("vegetables");
        pilot.ShowInStore("Mango");
        photo.Take("fruit");
        pilot.ShowInStore("Jars");
        photo.Take("locked");
    }

    private static void ShowDelivery(Photographer photo)
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.Buy(("Tomato", 2), ("Orange", 1), ("Slicer", 1), ("Labels", 1));
        pilot.WalkTo(SitePlan.DeliveryPad.At(-1.5f, -2));
        pilot.LookAt(SitePlan.DeliveryPad.Center + Vector3.UnitY);
        photo.Take("pad");
        pilot.Approach(pilot.BoxesOf("Tomato")[0].Owner);
        photo.Take("box");
        // The box must be in hand before it can be opened, and opening it is what leads to the
        // carton in the last picture.
        pilot.PickUpBox("Tomato");
        pilot.LookAt(SitePlan.StorageDoor.Center + Vector3.UnitY * 1.7f);
        photo.Take("box-in-hand");
        pilot.OpenBox();
        photo.Take("carton-in-hand");
    }

    /// <summary>A big delivery before and after the player walks into it, pressing on to pick a box.</summary>
    private static void ShowPile(Photographer photo)
    {
        using var pilot = Pilot.Play(Save.Write);
        pilot.Buy("Tomato", 9);
        pilot.Wait(3);
        pilot.WalkTo(SitePlan.DeliveryPad.Center - Vector3.UnitZ * 3.6f);
        pilot.LookAt(SitePlan.DeliveryPad.Center with { Y = 0.3f });
        photo.Take("before");
        // Walks from 3.6 short of the pad's centre into the pile. The wait then gives pushed boxes
        // time to come to rest before the player backs off.
        pilot.Hold(Key.W, 2.5f);
        pilot.Wait(1.5f);
        pilot.Hold(Key.S, 1.2f);
        // Aims at the same point as before the push, so that the two pictures can be compared.
        pilot.LookAt(SitePlan.DeliveryPad.Center with { Y = 0.3f });
        photo.Take("after");
    }

    private static void ShowShortcut(Photographer photo)
    {
        using var pilot = Pilot.Play(Save.WithLine(MachinesType.SaladLine, stock: 0).Write);
        WorldObject machine = World.Find<PouchMachine>()!.Owner;
        pilot.Approach(machine);
        // Back off a little, still pointing at it, so that the whole machine is seen beside its panel.
        pilot.Hold(Key.S, 0.35f);
        pilot.Step(2);
        photo.Take();
    }

    private static void ShowStorage(Photographer photo)
    {
        using var pilot = Pilot.Play(Save.WithStockedStorageRoom().WithBox(SupplySteps.RackName).Write);
        Vector3 middle = SitePlan.StorageRoom.Center;
        // The rack is fetched from the box added to the save above, and is carried into the room
        // so that "placing" shows it in hand.
        pilot.Fetch(SupplySteps.RackName);
        pilot.WalkTo(SitePlan.StorageDoor.Inside(1.5f));
        pilot.LookAt(middle + new Vector3(0.5f, 0, -2));
        photo.Take("placing");
        photo.TakeFrom("room", middle + new Vector3(-5, 1.8f, -1.5f), middle + new Vector3(3, 1.4f, 2.5f));
        // Eye and target share the same sideways offset of 1.6, so the bay is seen square on from
        // 3 away.
        photo.TakeFrom(
            "rack",
            StorageRoom.Bays[0] + new Vector3(1.6f, 1.8f, -3),
            StorageRoom.Bays[0] + new Vector3(1.6f, 1, 0)
        );
    }
}
