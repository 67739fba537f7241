using Tessmoor.Game.Frame;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Web;

namespace Tessmoor.Game.Services;

/// <summary>Probes the connection for as long as the game runs. The canvas on its object says that there is none.</summary>
public sealed class InternetConnectivity : Singleton<InternetConnectivity>
{
    private const int TimeoutSeconds = 60;
    private const float PauseSeconds = 5;

    /// <summary>The result of the last probe; false until the first has ended.</summary>
    public bool InterNetAvailable;

    /// <summary>Whether a failed probe brings up the overlay.</summary>
    public bool canCheckConnectivity;
    public bool isRoutineRunning;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        ShowOverlay(false);
        StartRoutine(CheckInternetConnectivity());
    }

    public bool isInterNetAvailable() => InterNetAvailable;

    /// <summary>1 allows the overlay, from the end of the next probe on; anything else hides it at once.</summary>
    public void UpateConnectivityCheckStatus(int val)
    {
        canCheckConnectivity = val == 1;
        if (!canCheckConnectivity)
            ShowOverlay(false);
        else if (!isRoutineRunning)
            StartRoutine(CheckInternetConnectivity());
    }

    private IEnumerable<Wait> CheckInternetConnectivity()
    {
        isRoutineRunning = true;
        while (true)
        {
            string address = GameSettings.Current.ProbeAddress;
            var request = WebRequest.CanReach(address) ? WebRequest.Get(address, TimeoutSeconds) : null;
            while (request is { IsDone: false })
                yield return Wait.Frame;
            InterNetAvailable = request is { WasAnswered: true };
            ShowOverlay(canCheckConnectivity && !InterNetAvailable);
            yield return Wait.RealSeconds(PauseSeconds);
        }
    }

    // Only the drawing is switched: hiding the object would stop the probe with it.
    private void ShowOverlay(bool isShown) => Owner.Require<Canvas>().Enabled = isShown;
}
