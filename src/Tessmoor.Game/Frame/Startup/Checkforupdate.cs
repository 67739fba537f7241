/*
 * Compares the running version with a required and a latest one and shows a single panel for both
 * outcomes. OnFirstFrame reads the device's version and starts Check, which waits for the two
 * other versions, decides between must, may and neither, and sets the panel, its later button and
 * its text to match.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>Asks the player to update once both the required and the latest version are known.</summary>
public sealed class Checkforupdate : Singleton<Checkforupdate>
{
    /// <summary>Older versions must update.</summary>
    public string requiredVersion = GameSettings.Current.RequiredVersion;

    /// <summary>Older versions may update.</summary>
    public string latestVersion = GameSettings.Current.LatestVersion;
    public required string updatePanelTextString;
    /// <summary>
    /// Shown for optional updates too; only the later button tells the two cases apart.
    /// </summary>
    public required WorldObject updateRequiredPanel;
    public required WorldObject laterButton;
    public required Label updateText;

    public string currentVersion = "";

    protected override void OnFirstFrame()
    {
        currentVersion = Device.AppVersion;
        StartRoutine(Check());
    }

    /// <summary>-1 when the first is older, 1 when newer, else 0. A missing or malformed part counts as 0.</summary>
    public static int CompareVersions(string versionA, string versionB)
    {
        // Parts compare as numbers from the left, and the first difference decides: 1.10 is newer
        // than 1.9, because 10 > 9. The loop runs to the longer length, so 1.2 equals 1.2.0.
        string[] first = versionA.Split('.'),
            second = versionB.Split('.');
        for (var index = 0; index < Math.Max(first.Length, second.Length); index++)
        {
            var order = Number(first, index).CompareTo(Number(second, index));
            if (order != 0)
                return order;
        }
        return 0;

        // Past the end ElementAtOrDefault gives null, which TryParse refuses just as it refuses
        // letters, so both become 0.
        static int Number(string[] parts, int index) =>
            int.TryParse(parts.ElementAtOrDefault(index), out var number) ? number : 0;
    }

    public void hideOptionalUpdatePanel() => updateRequiredPanel.SetActive(false);

    public void OnUpdateClick() => GameSettings.OpenLink(GameSettings.Current.StorePageUrl);

    private IEnumerable<Wait> Check()
    {
        // While either version is empty the routine stays here and leaves the panel as it was.
        yield return Wait.Until(() => requiredVersion.Length > 0 && latestVersion.Length > 0);
        var mustUpdate = CompareVersions(currentVersion, requiredVersion) < 0;
        // A required update rules out the optional one. With 1.5 required and 1.8 latest, 1.4 must
        // update, 1.6 may, and 1.8 sees no panel.
        var mayUpdate = !mustUpdate && CompareVersions(currentVersion, latestVersion) < 0;
        updateRequiredPanel.SetActive(mustUpdate || mayUpdate);
        laterButton.SetActive(mayUpdate);
        updateText.Localize(updatePanelTextString);
    }
}
