/*
 * Folds a carton's two flaps shut after a delay and then reports a tutorial step as done.
 * CloseDoor only starts the routine, so the flaps still stand open when its caller goes on.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Cartons;

/// <summary>The two flaps of an open carton, which fold shut once it has been filled.</summary>
public sealed class ParcelOpenAndClose : Component
{
    public required WorldObject leftDoor;
    public required WorldObject rightDoor;

    public void CloseDoor(float delay) => StartRoutine(CloseAfter(delay));

    private IEnumerable<Wait> CloseAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        // Shut means no local rotation at all.
        leftDoor.LocalRotation = Quaternion.Identity;
        rightDoor.LocalRotation = Quaternion.Identity;
        GameTutorialManager.instance.OnSubTaskComplete(
            "B1Place_Products_0_0",
            "B1_Pick_Process_Items",
            TutorialAreas.BankItem
        );
    }
}
