using Tessmoor.Game.Farm;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// Leads the steps that water and harvest the tutorial's plot to the plot that the seedlings went into. The rules take
/// seedlings planted on any plot, and the steps name the first one: while that one lies empty and another is planted,
/// pointer and path go to the planted one.
/// </summary>
internal sealed class PlotLead : Component
{
    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    protected override void OnFrame()
    {
        var step = Tutorial.NextStep()?.Step;
        if (step is not { dynamicItemId.Length: 0 } || step.objectiveTarget.OrNull()?.Get<Land>() is not { } named)
            return;
        if (named.State != CropLandState.EmptyLand || Planted() is not { } lead)
            return;
        Tutorial.targetPointer.Position = lead.Owner.Position;
        var path = Tutorial.pathLine;
        if (step.isDrawPath && path.IsShowing && path.Target != lead.Owner)
            path.Show(PlayerController.instance.Owner, lead.Owner);
    }

    private static Land? Planted() =>
        FarmManager.instance.lands.FirstOrDefault(plot => plot.State != CropLandState.EmptyLand);
}
