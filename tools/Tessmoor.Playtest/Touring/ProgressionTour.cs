/*
 * Photographs what guides a new player: the tutorial's steps and pointers, the objectives card and
 * list, and the welcome after a restart. Each stop starts a game of its own, from a fresh start or
 * from a save prepared to the moment wanted. Tutorial is the long one: it plays a single game
 * forward through the TutorialMoments table, stopping for a picture at each entry. HeldPointer and
 * CoveredBox instead go straight to one situation and place the player with care around it.
 */
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

public sealed class ProgressionTour : ITour
{
    /// <summary>One step of each kind, in the tutorial's order.</summary>
    private static readonly (string Step, string Picture)[] TutorialMoments =
    [
        ("Controls_T0_Swipe", "look"),
        ("Welcome_Bank", "name"),
        ("W8_Unlc_S0", "farm-sign"),
        ("BS_Purchase", "warehouse-sign"),
        ("S1_StoreOpn_S0", "store-button"),
        ("S1_StoreOpn_S1", "seed-row"),
        ("S1_StoreOpn_S2", "checkout"),
        ("B1_Farm_0_2", "seed-box"),
        ("B1PlaceIns_Farm_0_2", "plot"),
        ("Pick_Tool", "tools"),
        ("Tab_Press_1", "store-tab"),
        ("Racks_0", "category"),
        ("Racks_6", "page"),
        ("Cart_Btn", "full-cart"),
        ("B1PlaceS_Racks_1_0", "slot"),
        ("B1PlaceIns_Products_2_0", "supply"),
        ("W8_Box", "line"),
        ("First_Carton", "card"),
        ("B1_press", "orders-button"),
        ("B1_accept", "order"),
        ("B1_close", "close"),
        ("find_box", "carton"),
        ("plc_box", "van"),
    ];

    public IEnumerable<Stop> Stops =>
        [
            new("progression-tutorial", Tutorial),
            new("progression-objectives", Objectives),
            new("progression-welcome", Welcome),
            new("progression-held-pointer", HeldPointer),
            new("progression-covered-box", CoveredBox),
        ];

    /// <summary>The arrow beside the box asked for, when another box has fallen on it in the heap on the pad.</summary>
    private static void CoveredBox(Photographer photo)
    {
        using var pilot = Pilot.Play();
        var (asked, _) = pilot.PlayToTheStartersBoxUnderAnother();
        var middle = asked.Position;
        // Stands 1.8 m from the box on the side the player is already on. Height is dropped before
        // normalizing, so the distance is measured along the ground: an offset of (3, 2, 4)
        // becomes (0.6, 0, 0.8) and then (1.08, 0, 1.44). The player must not be straight above
        // the box, as that leaves no direction.
        pilot.TryWalkTo(middle.Flat() + Vector3.Normalize((pilot.Position - middle) with { Y = 0 }) * 1.8f);
        pilot.LookAt(middle);
        pilot.Wait(0.5f);
        photo.Take();
    }

    /// <summary>The plot's pointer seen with the tray of seedlings in hand, from the plot's edge and from on it.</summary>
    private static void HeldPointer(Photographer photo)
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Farm_0_2").WithBox("Tomato Seeds");
        using var pilot = Pilot.Play(save.Write);
        pilot.Fetch("Tomato Seeds");
        var middle = pilot.Plot().Owner.Position;
        // The places run in along Z, from 2.2 m short of the plot's middle to 1.2 m and then onto
        // it, with the yaw kept at 0. Only the first view is tilted.
        foreach (
            var (name, place, pitch) in (ReadOnlySpan<(string, Vector3, float)>)
                [
                    ("before", middle - Vector3.UnitZ * 2.2f, 10),
                    ("edge", middle - Vector3.UnitZ * 1.2f, 0),
                    ("on", middle, 0),
                ]
        )
        {
            // The places are about a metre apart, so the walk must end within 0.2 m for the
            // pictures to differ as meant.
            pilot.WalkTo(place.Flat(), 0.2f);
            pilot.Look(0, pitch);
            pilot.Wait(0.5f);
            photo.Take(name);
        }
    }

    private static void Tutorial(Photographer photo)
    {
        using var pilot = Pilot.Play();
        foreach (var (index, (step, picture)) in TutorialMoments.Index())
        {
            // Plays on in the same game, which is why the table has to keep the tutorial's order.
            pilot.PlayTutorial(step);
            pilot.Wait(1.3f);
            // Closed after the wait, so that popups which come up during it are cleared too.
            pilot.ClosePopups();
            // The pattern passes over both a missing pointer and a hidden one, and the view then
            // stays where the step left it.
            if (GameTutorialManager.instance.targetPointer is { IsShown: true } pointer)
                pilot.LookAt(pointer.Position);
            // The two-digit number keeps the files in playing order, from "01-look" to "23-van".
            photo.Take($"{index + 1:00}-{picture}");
        }
    }

    private static void Objectives(Photographer photo)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectiveTaskDone(20, "slc_pkl").Write);
        pilot.Wait(1);
        photo.Take("small");
        pilot.Press("Current objective card");
        photo.Take("big");
        pilot.Press(Key.L);
        pilot.Wait(1);
        photo.Take("list");
    }

    private static void Welcome(Photographer photo)
    {
        using var pilot = Pilot.Launch(new PreparedSave().Write);
        pilot.OpenMenu();
        // The menu is opened on both sides of the restart, and only the second visit is
        // photographed. With play: false the restart leaves it to OpenMenu to go on.
        pilot.Restart(TimeSpan.FromMinutes(10), play: false);
        pilot.OpenMenu();
        pilot.Wait(2.2f);
        photo.Take();
    }
}
