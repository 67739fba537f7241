using Tessmoor.Platform.Input;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Touring;

/// <summary>The menu, the display and the panels that steer the game.</summary>
public sealed class ScreensTour : ITour
{
    public IEnumerable<Stop> Stops => [new("screens-menu", ShowMenu), new("screens-game", ShowGame)];

    private static void ShowMenu(Photographer photo)
    {
        using var pilot = Pilot.Launch();
        pilot.ClosesAds = false;
        pilot.Expect("Loading Files");
        photo.Take("loading");
        pilot.Expect("About ads");
        pilot.Wait(0.3f);
        photo.Take("consent");
        pilot.Press("Got it");
        pilot.OpenMenu();
        pilot.Wait(1.5f);
        photo.Take("quality");
        pilot.Press("Continue");
        photo.Take();
        pilot.Press("Settings");
        pilot.Wait(0.3f);
        pilot.Press("Language");
        photo.Take("settings");
    }

    private static void ShowGame(Photographer photo)
    {
        using var pilot = Pilot.Play();
        pilot.Wait(0.5f);
        photo.Take("display");
        pilot.Press(Key.Escape);
        pilot.Wait(0.3f);
        photo.Take("pause");
    }
}
