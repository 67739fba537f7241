/*
 * Handles a plot's hover and tap, choosing by crop state and by what the player's hands hold.
 * Hovering only picks a caption, while a tap harvests, plants or waters, and a tap that doesn't
 * fit the state is answered with an on-screen reason. Both do nothing until the plot has its saved
 * record. Harvests share one flag on the farm manager, so while it is set no plot can be
 * harvested.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply;
using static Tessmoor.Game.Farm.CropLandState;

namespace Tessmoor.Game.Farm;

// What the player sees and does at a plot.
public sealed partial class Land : InteractableObjects
{
    private const int BoxesPerHarvest = 4;

    /// <summary>
    /// The captions last built and the crop name they were built for, so that hovering makes new
    /// strings only when the name changes. The null start differs even from an empty name, so the
    /// first hover fills them.
    /// </summary>
    private (string? Crop, string Growing, string Ripe) captions = (null, "", "");

    public void OnHoverItems()
    {
        if (landSavableData is null)
            return;

        var ui = UIController.instance;
        // The order matters: a running harvest hides every other caption, and the crop itself
        // shows only to empty hands.
        if (FarmManager.instance.isPlayerHarvesting)
            ShowCaption("Harvesting Continue....");
        else if (State == EmptyLand && !Hands.HoldItem)
            ShowCaption("Empty Land");
        else if (State == EmptyLand && Hands.Holding<Seeds>() is not null)
            ui.Hover.OfferTap("Tap To Place Seeds into the Land", HoverInstructionType.Unknown);
        else if (State == WaterRequired && Hands.Using<WaterCanTool>() is not null)
            ui.Hover.OfferTap("Tap to irrigate the field", HoverInstructionType.Unknown);
        else if (!Hands.AreEmpty)
            ui.Hover.HideHoverCaption();
        else
            ShowCrop();
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    public void OnInteract()
    {
        // TryHarvest runs only on a ripe plot, and its refusal ends the tap.
        if (landSavableData is null || (State == Harvested && !TryHarvest()))
            return;
        if (Hands.Holding<Seeds>() is { } seeds)
            Plant(seeds, landSavableData);
        else if (Hands.Using<WaterCanTool>() is { } can)
            Water(can);
    }

    public void SpawnBoxOnField()
    {
        // A crop without a final product yields no boxes and leaves the harvesting flag unset.
        if (item?.cropFinalResult is not { } goods)
            return;
        FarmManager.instance.isPlayerHarvesting = true;
        BoxManager.instance.StartSpawnBoxesForLAnd(
            [new BoxDataToSpawn { item = goods, count = BoxesPerHarvest }],
            boxSpawnPoints,
            LandIndex + 1
        );
    }

    private static void ShowCaption(string text) =>
        UIController.instance.DisplayHoverObjectName(text, true, HoverInstructionType.Unknown);

    /// <summary>
    /// Returns false so that TryHarvest can show the reason and fail in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        UIController.instance.DisplayInstructions(reason);
        return false;
    }

    private void ShowCrop()
    {
        var crop = item?.finalProductName ?? "";
        if (crop != captions.Crop)
            captions = (crop, $"{crop} Crop", $"Tap To Harvest the {crop} Crop");
        if (State == Harvested)
        {
            ShowCaption(captions.Ripe);
            return;
        }

        UIController.instance.Hover.OfferTap(captions.Growing);
        Owner.SetOutline(true);
    }

    private bool TryHarvest()
    {
        if (Hands.HoldItem)
            return Refuse("Throw the picked item first!");
        if (FarmManager.instance.isPlayerHarvesting)
            return Refuse("Wait Untill Previous Harvesting finish!");

        // The boxes come first, because they are made from the plot's item, which clearing
        // forgets.
        SpawnBoxOnField();
        ClearLandData();
        var tutorial = GameTutorialManager.instance;
        // The lesson counts only once its watering step is done.
        if (IsBeingTaught && tutorial.IsAreaTutorialComplete(FarmManager.TutorialArea, "Pick_Water", "Field-Watered"))
            tutorial.OnSubTaskComplete("Harvest_Field", "Field-Harvest", FarmManager.TutorialArea);
        GameManager.instance.CallQuasel("hrvstField");
        return true;
    }

    private void Plant(Seeds seeds, LandSavableData record)
    {
        if (State != EmptyLand)
        {
            Refuse("Cannot Added More Seeds!");
            return;
        }

        seeds.PlaceItemsInRack(Owner, -1);
        item = seeds.itemData;
        // These ids go straight into the saved record, which must name the same crop as item.
        record.mainCat = seeds.itemsSavingProps.mainCatId;
        record.subCat = seeds.itemsSavingProps.subCatId;
        record.itemId = seeds.itemsSavingProps.itemId;
    }

    private void Water(WaterCanTool can)
    {
        if (State != WaterRequired)
        {
            Refuse("This field doesn't need water right now");
            return;
        }

        can.PerformAction(this);
        FarmManager.instance.waterRequiredLandIds.Remove(LandIndex);
        GameManager.instance.CallQuasel("waterToFld");
    }
}
