using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Kits.Local;

namespace Tessmoor.Playtest.Piloting;

/// <summary>The menu, its settings and the services behind it.</summary>
public static class ServiceMoves
{
    /// <summary>The names of the analytics events so far, oldest first.</summary>
    public static IEnumerable<string> Events =>
        ((LocalAnalyticsKit)Engine.Current.Kits.Analytics).Events.Select(logged => logged.Name);

    /// <summary>A first run, up to the menu with nothing over it and its ads loaded.</summary>
    public static Pilot AtMenu(Action<string>? prepare = null)
    {
        var pilot = Pilot.Launch(prepare);
        pilot.OpenMenu();
        pilot.Press("Continue");
        pilot.Wait(1.5f);
        return pilot;
    }

    /// <summary>With the settings open, picks a language by its place in the list.</summary>
    public static void ChooseLanguage(this Pilot pilot, int index)
    {
        var dropdown = GameManager.instance.settingsScreen.availableLanguages;
        pilot.Press(dropdown);
        pilot.Press(dropdown.List.Child(index).Require<Button>());
        pilot.WaitUntil("the texts to be translated", () => pilot.CanPress(dropdown));
    }
}
