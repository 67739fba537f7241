/*
 * Photographs the ad posters, the panels that offer or grant rewards, the delivery drone and the
 * no-internet overlay. Each stop starts its own game, at the menu or in play, and waits for a
 * text, a time or a position before its pictures. Some states are reached by pressing buttons,
 * while others are set off by calling the game's managers directly.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The posters, the offers, the panels that lead to an ad, and the drone.</summary>
public sealed class ServicesTour : ITour
{
    private const int Posters = 4;

    public IEnumerable<Stop> Stops =>
        [
            new("services-poster", ShowPosters),
            new("services-panel", ShowPanels),
            new("services-drone", ShowDrone),
            new("services-no-internet", ShowNoInternet),
        ];

    private static void ShowPosters(Photographer photo)
    {
        using var pilot = ServiceMoves.AtMenu();
        // The ads must stay open to be photographed, so the loop sits through each one itself
        // before asking for the next.
        pilot.ClosesAds = false;
        for (var poster = 0; poster < Posters; poster++)
        {
            pilot.Press("Free cash");
            // The wait grows by 1.2 s a round, from 1.2 to 4.8 s, so the four posters are caught
            // at different points of their run.
            pilot.Wait(1.2f * (poster + 1));
            photo.Take($"{poster}");
            pilot.SitThroughAd();
        }
    }

    private static void ShowPanels(Photographer photo)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        pilot.Press("Cash");
        pilot.Wait(0.3f);
        photo.Take("offers");
        pilot.Press("Get 40 Cash");
        pilot.Expect("received Successfully");
        pilot.Wait(0.3f);
        photo.Take("offer-granted");
        pilot.CloseAllPanels();

        UIController.instance.ShownSummaryPanel(3, 1050);
        pilot.Wait(0.3f);
        photo.Take("summary");
        pilot.CloseAllPanels();

        // The order task is reported twice because each call counts as one performance. The reward
        // text is awaited only after all three reports.
        foreach (var task in (string[])["2_repair_m", "1_complete_order", "1_complete_order"])
            GameObjectiveManager.instance.OnPerformTask(task);
        pilot.Expect("400 Cash");
        pilot.Wait(2.1f);
        photo.Take("reward");
    }

    private static void ShowDrone(Photographer photo)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        // Steps of 0.1 s mean only ten for each second of play, which shortens the long wait for
        // the drone.
        pilot.FrameSeconds = 0.1f;
        var drone = MonetizationManager.instance.deliveryDrone;
        // Being shown is tested as well as the height, so a hidden drone that rests low does not
        // end the wait.
        pilot.WaitUntil("the drone to come down", () => drone.IsShown && drone.Position.Y < 4.5f, 240);
        // Both points are set from where the drone is now, so it is framed alike wherever it comes
        // down.
        photo.TakeFrom("", drone.Position + new Vector3(-1.6f, 0.2f, -2.4f), drone.Position - Vector3.UnitY * 0.35f);
    }

    // The overlay is not switched on anywhere in the game; a level that wants it calls for it.
    private static void ShowNoInternet(Photographer photo)
    {
        // The settings go into the data directory before the game reads them, and their probe
        // address makes the connection check fail.
        using var pilot = ServiceMoves.AtMenu(directory =>
            File.WriteAllText(
                Path.Combine(directory, GameSettings.FileName),
                """{ "probeAddress": "builtin:Web/unreachable.txt" }"""
            )
        );
        // Switches the check on by hand, without which the text awaited next would not come up.
        InternetConnectivity.instance.UpateConnectivityCheckStatus(1);
        pilot.Expect("No internet", 10);
        photo.Take();
    }
}
