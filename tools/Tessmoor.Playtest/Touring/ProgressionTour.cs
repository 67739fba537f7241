using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface.Drawing;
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
        ("plc_box", "van"),
    ];

    public IEnumerable<Stop> Stops =>
        [
            new("progression-tutorial", Tutorial),
            new("progression-objectives", Objectives),
            new("progression-welcome", Welcome),
        ];

    private static void Tutorial(Photographer photo)
    {
        using var pilot = Pilot.Play();
        foreach (var (index, (step, picture)) in TutorialMoments.Index())
        {
            pilot.PlayTutorial(step);
            pilot.Wait(1.3f);
            pilot.ClosePopups();
            if (GameTutorialManager.instance.targetPointer is { IsShown: true } pointer)
                pilot.LookAt(pointer.Position);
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
        pilot.Restart(TimeSpan.FromMinutes(10), play: false);
        pilot.OpenMenu();
        pilot.Wait(2.2f);
        photo.Take();
    }
}
