using Tessmoor.Game.Farm;
using Tessmoor.Game.Player;
using Tessmoor.Level.Farm;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Buying the farm and working its plots.</summary>
public static class FarmMoves
{
    /// <summary>Longer than any stage of a crop, in seconds.</summary>
    private const float LongestStage = 40;

    public static Land Plot(this Pilot _, int index = 0) => FarmManager.instance.lands[index];

    public static WorldObject FarmSign(this Pilot _) =>
        FarmManager.instance.farmProperties.farmLockBtnImg.Owner.GetInParents<FarmUnlockCollider>()!.Owner;

    /// <summary>Fetches a delivered box of seeds, such as "Tomato Seeds", and plants it.</summary>
    public static void Sow(this Pilot pilot, Land plot, string seeds)
    {
        pilot.Fetch(seeds);
        pilot.Unload(plot.Owner);
        pilot.WaitFor(plot, CropLandState.SeedAdded);
    }

    /// <summary>Waits until the plot is thirsty, waters it and puts the can away.</summary>
    public static void Water(this Pilot pilot, Land plot)
    {
        pilot.WaitFor(plot, CropLandState.WaterRequired);
        pilot.TakeTool(ToolNames.WaterCan);
        pilot.Tap(plot.Owner);
        pilot.WaitFor(plot, CropLandState.Growing);
        pilot.Wait(2);
        pilot.PutToolAway();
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
