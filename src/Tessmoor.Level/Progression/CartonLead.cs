using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// Leads the step that picks up the first carton to the carton itself. Cartons fall onto the pad at the line's end and
/// slide on along it, so that over the pad the arrow stood a step away from the carton, and from close by it marked the
/// floor beside it.
/// </summary>
internal sealed class CartonLead : Component
{
    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    protected override void OnFrame()
    {
        if (Tutorial.NextStep()?.Step is not { subTaskId: "find_box" } || Hands.HoldItem)
            return;
        foreach (var carton in OrderManagmentManager.instance.processedSaladBox)
        {
            if (!carton.Exists())
                continue;
            Tutorial.targetPointer.Position = ErrandTop.Of(carton);
            return;
        }
    }
}
