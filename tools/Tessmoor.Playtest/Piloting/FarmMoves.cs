using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Buying the farm and working its plots.</summary>
public static class FarmMoves
{
    /// <summary>Longer than any stage of a crop, in seconds.</summary>
    private const float LongestStage = 40;

    public static Land Plot(this Pilot _, int index = 0) => FarmManager.instance.lands[index];

    public static WorldObject FarmSign(this Pilot _) => FarmManager.instance.farmProperties.farmLockBtnImg.Owner.GetInParents<FarmUnlockCollider>()!.Owner;

    public static void BuyFarm(this Pilot pilot)
    {
        pilot.Tap(pilot.FarmSign());
        pilot.WaitUntil("the farm to be bought", () => FarmManager.instance.farmSaveableData.isFarmPurchased);
    }

    /// <summary>Fetches a delivered box of seeds, such as "Tomato Seeds", and plants it.</summary>
    public static void Sow(this Pilot pilot, Land plot, string seeds)
    {
        pilot.Fetch(seeds);
        pilot.Unload(plot.Owner);
        pilot.WaitFor(plot, CropLandState.SeedAdded);
    }

    public static void TakeWateringCan(this Pilot pilot)
    {
        pilot.Press(Key.Tab);
        pilot.Press(ToolNames.WaterCan);
        pilot.WaitUntil("the can to be in hand", () => GameController.instance.currentPickedTool.Exists());
    }

    /// <summary>Waits until the plot is thirsty, waters it and puts the can away.</summary>
    public static void Water(this Pilot pilot, Land plot)
    {
        pilot.WaitFor(plot, CropLandState.WaterRequired);
        pilot.TakeWateringCan();
        pilot.Tap(plot.Owner);
        pilot.WaitFor(plot, CropLandState.Growing);
        pilot.Wait(2);
        pilot.PutCanAway();
    }

    public static void PutCanAway(this Pilot pilot)
    {
        if (GameController.instance.currentPickedTool.IsNone())
            return;
        if (!pilot.CanPress(ToolNames.WaterCan))
            pilot.Press(Key.Tab);
        pilot.Press(Key.Digit0);
        pilot.WaitUntil("the can to be put away", () => GameController.instance.currentPickedTool.IsNone());
    }

    /// <summary>Waits until the plot is ripe, harvests it and waits for all its boxes.</summary>
    public static void Harvest(this Pilot pilot, Land plot)
    {
        pilot.WaitFor(plot, CropLandState.Harvested);
        pilot.Tap(plot.Owner);
        pilot.WaitFor(plot, CropLandState.EmptyLand);
        pilot.WaitUntil("the harvest's boxes", () => !FarmManager.instance.isPlayerHarvesting, 10);
    }

    public static void WaitFor(this Pilot pilot, Land plot, CropLandState state) =>
        pilot.WaitUntil($"{plot.Owner.Name} to be {state}", () => plot.State == state, LongestStage);
}
