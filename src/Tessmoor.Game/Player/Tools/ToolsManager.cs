/*
 * Switches the tool objects under GameController's toolParent so that the selected one alone stays
 * active, and records it as currentPickedTool. Taps and auto-use go to the IToolAction in hand.
 * The sell button works apart from that: it needs an empty hand, asks for a rewarded ad until
 * sellToolPurchased is set, and then sells the hovered object. ShowSellMachine brings up the
 * scanner, which puts itself away through OnDeactivateCurrentTool.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Tools;

/// <summary>Keeps at most one tool in the player's hand, and runs the sell button.</summary>
public sealed class ToolsManager : Singleton<ToolsManager>
{
    /// <summary>Metres that a tool adds to the hover ray.</summary>
    public sealed record ToolsInteractionDistance(string toolName, float distanceVal);

    public ToolsInteractionDistance[] toolsDistance = [];

    /// <summary>The paint brush keeps painting by itself.</summary>
    public bool isAutoUse;

    /// <summary>The sell button needs no more ads until the scene is left.</summary>
    public bool sellToolPurchased;

    public void SelectTool(WorldObject? tool)
    {
        // A rejected object returns before anything changes, so the tool already in hand stays
        // there.
        if (tool.IsNone() || tool.Tag != Tags.Tool)
        {
            Log.Warning("Invalid tool selected.");
            return;
        }

        GameController.instance.currentPickedTool = tool;
        tool.SetActive(true);
        // A tool without an entry in toolsDistance adds 0, which also clears the previous tool's
        // extra reach.
        PlayerInteraction.instance.SetToolDistance(
            Array.Find(toolsDistance, reach => reach.toolName == tool.Name)?.distanceVal ?? 0
        );
        DisableOtherTools(tool);
        if (tool.Name == ToolNames.PaintBrush)
            UIController.instance.OnChangeInteraction(0, true);
    }

    public void DisableOtherTools(WorldObject? activeTool)
    {
        foreach (WorldObject tool in GameController.instance.toolParent.Children)
        {
            if (tool != activeTool)
                tool.SetActive(false);
        }
    }

    public void DeactivateAllTools()
    {
        // No child equals null, so this switches off every tool.
        DisableOtherTools(null);
        PlayerInteraction.instance.SetToolDistance(0);
        GameController.instance.currentPickedTool = null;
    }

    public void OnDeactivateCurrentTool()
    {
        if (!Hands.HoldTool)
            return;

        // This comes first because SetAutoUseButton returns early unless the paint brush is in
        // use; with the hand already empty, isAutoUse and the button colour would stay as they
        // were.
        SetAutoUseButton(false);
        DeactivateAllTools();
    }

    /// <summary>The tool's share of a tap, after the hovered object has had it.</summary>
    public void OnPressActionButton()
    {
        if (!Hands.HoldTool)
            Log.Warning("No valid tool selected for action.");
        else if (Hands.Using<IToolAction>() is { } action)
            action.PerformAction();
        else
            Log.Warning("No action defined for tool: " + Hands.ToolName);
    }

    public void OnAutoActionPressed() => Hands.Using<IToolAction>()?.AutoPerformAction();

    public bool IsPaintBrushActive() => Hands.Using<PaintBrushTool>() is not null;

    public void SetAutoUseButton(bool enable)
    {
        if (Hands.Using<PaintBrushTool>() is not { } brush)
            return;

        isAutoUse = enable;
        brush.SetPaintBrushAnim();
        // Auto-use on gives (0, 1, 0, 1), a green button; off gives (1, 1, 1, 1), which is white.
        float redAndBlue = enable ? 0 : 1;
        UIController.instance.SetPickBtnColor(redAndBlue, 1, redAndBlue, 1);
    }

    /// <summary>
    /// An occupied hand is refused before the ad check, so no ad is asked for while a tool is held.
    /// A hovered object without ISellItem is ignored silently.
    /// </summary>
    public void OnSellItem()
    {
        if (Hands.HoldTool)
            UIController.instance.DisplayInstructions("Tool Already In Use");
        else if (!sellToolPurchased)
            AdsMediationManager.instance.ShowRewardedVideo(OnSuccessToolRV, OnFailedRV);
        else if (PlayerInteraction.instance.interactingObj is { } hovered && hovered.Exists())
            hovered.Get<ISellItem>()?.SellItem();
    }

    /// <summary>Ends a sale: the sell machine comes up, shows its rays and puts itself away.</summary>
    public void ShowSellMachine()
    {
        UIController.instance.OnClickToolsButton(ToolNames.SellMachine);
        Hands.Using<IToolAction>()?.PerformAction();
    }

    public void OnSuccessToolRV(string message)
    {
        // The flag must be set before OnSellItem runs again, or that call would ask for another ad
        // instead of selling. It sells what is hovered by then, not at the first press.
        UpdateSellMachineStatus(true);
        UIController.instance.DisplayInstructions("Sell Machine Acquired!");
        GameManager.instance.CallQuasel("SellMchnUnlkd");
        OnSellItem();
    }

    public void OnFailedRV(string message) => UIController.instance.DisplayInstructions(message);

    public void UpdateSellMachineStatus(bool isPurchased)
    {
        sellToolPurchased = isPurchased;
        if (isPurchased)
            UIController.instance.EnableSellMachineRVIcon(false);
    }
}
